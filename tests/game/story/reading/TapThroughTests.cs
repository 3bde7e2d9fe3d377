/*
 * Checks what a tap on a bubble, a tag or a hint does to the reading, and how long a comic bubble
 * keeps its sprite. Both tests feed a short episode to Read and call Settle on a text before they
 * act on it.
 */
using Vestrel.Folivar.Story;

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
        // Each tap leaves the line that the next pair starts from: the tag is touched while "Quiet
        // now." is up and leads to "Look out.", where the hint is touched. The pairs must
        // therefore keep the order of the episode.
        foreach (var (tapped, next) in taps)
        {
            Settle(tapped);
            Player.Touch(((Autoplay.Target)tapped).Find().First().Point);
            Player.Wait(next);
        }
    }

    [Fact]
    public void A_comic_bubble_holds_its_drawing_only_while_it_is_shown()
    {
        Read(Enters(), Says("Boo!") + ",style:2", Says("Look out."));
        Settle("Boo!");

        // Collected once, inactive ones included, so that the same images can be checked again
        // after their bubble has gone.
        var drawings = Scenes.FindAll<BubbleArt>(includeInactive: true).Select(art => art.SceneObject.Require<AddressedImage>()).ToList();
        Assert.Equal(1, drawings.Count(drawing => drawing.Sprite is not null));
        Assert.Contains(drawings, drawing => drawing.Sprite is not null && drawing.SceneObject.IsActiveInHierarchy);
        TapPage();
        Settle("Look out.");
        Assert.All(drawings, drawing => Assert.Null(drawing.Sprite));
    }
}
