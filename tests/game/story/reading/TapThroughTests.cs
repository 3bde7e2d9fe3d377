namespace Vestrel.Folivar.Tests;

public sealed class TapThroughTests : ModeTest
{
    [Fact]
    public void A_tap_on_a_comic_bubble_a_tag_or_a_hint_reads_on_as_a_tap_beside_them_would()
    {
        Read(
            Enters(),
            $"type:show_points_overlay,character:{Maren},text:\"Trust 3\"",
            "type:show_hint_bubble,text:\"Mind the tide.\",style:5",
            Says("Boo!") + ",style:2",
            Says("Quiet now.") + ",style:7",
            Says("Look out."),
            "type:narration,text:\"Meanwhile, at the inn.\",style:4",
            Narrates("The end."));

        (string Tapped, string Next)[] taps =
        [
            ("Boo!", "Quiet now."),
            ("Trust 3", "Look out."),
            ("Mind the tide.", "Meanwhile, at the inn."),
            ("Meanwhile, at the inn.", "The end."),
        ];
        foreach (var (tapped, next) in taps)
        {
            Settle(tapped);
            Player.Touch(((Autoplay.Target)tapped).Find().First().Point);
            Player.Wait(next);
        }
    }
}
