using Vestrel.Folivar.Animations;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class ChatTests : ModeTest
{
    private const string WithMaren = "type:start_texting,participants:[{character:0},{character:101}]";
    private const string Send = "@ConfirmSendButton";
    private const string End = "type:end_texting";

    private static readonly IEqualityComparer<(float, float)> PositionTolerance =
        EqualityComparer<(float, float)>.Create((a, b) => Math.Abs(a.Item1 - b.Item1) < 1 && Math.Abs(a.Item2 - b.Item2) < 1);

    [Fact]
    public void Incoming_lines_come_by_themselves_and_the_players_wait_for_a_tap_on_the_chat_or_send_also_after_a_restart()
    {
        Read(WithMaren, Says("Low tide at nine. Bring boots."), Says("Only if you do the rowing.", character: 0), Says("k"), End, Narrates("Done."));
        Player.Wait("@Dot0");
        Assert.False(Shows("Bring boots."));
        Settle("Only if you do the rowing.");
        Assert.True(Shows("Online") && Shows("@ChatAvatar/Avatar/Portrait"));
        Player.Tap("@ChatAvatar/Avatar/Portrait");
        Player.Wait("@TextingParticipantsView");
        Player.Press(Key.Escape);
        Player.Gone("@TextingParticipantsView");

        RelaunchAndResume();
        Settle("Only if you do the rowing.");
        Assert.Empty(Scenes.FindAll<TextingBubble>());
        TapPage();
        Settle("Tap to leave the chat");
        Assert.Equal(2, Scenes.FindAll<TextingBubble>().Count());

        Player.Tap(Send);
        Player.Wait("Done.");
        Assert.Equal(ConversationMode.Speech, Mode);
    }

    [Fact]
    public void A_long_group_chat_keeps_its_last_message_in_view_and_lists_the_player_first()
    {
        Read(
        [
            "type:start_texting,participants:[{character:101},{character:0},{character:102},{character:103,anonymous:true}]",
            .. Enumerable.Range(1, 8).Select(number => Says($"Message {number} of a chat that goes on for far too long.", 101 + number % 3)),
            $"type:show_media,character:{Jonah},mediaId:1,mediaType:0",
            End,
        ]);
        Player.Wait("Message 5");
        Settle("Tap to leave");
        Assert.True(Shows("Group Text") && Shows("@Picture") && Shows("Anonymous"));
        Assert.False(Shows("Message 1") || Shows("Felix"));

        Player.Tap("See group info");
        Settle("You");
        var cells = Scenes.FindAll<TextingParticipantCell>().OrderByDescending(cell => cell.SceneObject.Position.Y);
        Assert.Equal(["You", "Maren", "Jonah", "Anonymous"], cells.Select(cell => cell.SceneObject.GetInChildren<Label>()!.Text));
    }

    [Fact]
    public void A_priced_reply_is_paid_once_however_often_it_is_tapped_and_is_free_the_next_time()
    {
        const string Priced = "{text:\"Come over.\",uid:over,costCategory:small,next:";
        Read(
            WithMaren,
            Says("I can't sleep."),
            $"type:choice,choiceId:a,character:0,text:Well,options:[{{text:\"Count sheep.\",uid:sheep,next:5}},{Priced}5}}]",
            $"type:choice,choiceId:b,character:0,text:Well,options:[{Priced}6}}]",
            End);
        Wallet.SetResource(CurrencyType.Gems.ToItem(9));
        Settle("Come over.");
        var point = ((Autoplay.Target)"Come over.").Find().Single().Point;
        Player.Touch(point);
        Run(1);
        Assert.Single(Events.OfType<NotEnoughCurrencyEvent>());
        Player.Press(Key.Escape);
        Run(1);

        Wallet.SetResource(CurrencyType.Gems.ToItem(25));
        Player.Tap("Come over.");   // uncovered where the finger rested, it waits for a press that comes onto it
        Player.Touch(point);
        Settle("Free");
        Assert.False(Shows("@ReplyOption2"));
        Player.Tap("Free");
        Player.Wait("Tap to leave");
        Assert.Equal(15, Gems);
        Assert.Equal(["I can't sleep.", "I can't sleep."], Events.OfType<ConversationChoiceMadeEvent>().Select(made => made.Question));
    }

    [Fact]
    public void A_press_where_the_replies_come_in_buys_none_of_them_before_they_stand_still()
    {
        Read(
            WithMaren,
            Says("I can't sleep."),
            "type:choice,choiceId:a,character:0,text:Well,options:[{text:\"Count sheep.\",uid:sheep,next:5},"
                + "{text:\"Come over.\",uid:over,costCategory:small,next:5}]",
            End);
        Wallet.SetResource(CurrencyType.Gems.ToItem(25));
        Player.Wait("@ReplyOption2");
        Player.Touch(((Autoplay.Target)"@ReplyOption2").Find().Single().Point);
        Settle("Come over.");

        Assert.Equal(25, Gems);
        Player.Tap("Count sheep.");
        Player.Wait("Tap to leave");
        Assert.Equal(25, Gems);
    }

    [Fact]
    public void A_priced_reply_puts_its_currency_in_the_partners_place_until_it_is_sent_and_the_chat_leaves_nothing_in_the_hud()
    {
        Read(
            WithMaren,
            Says("I can't sleep."),
            "type:choice,choiceId:a,character:0,text:Well,options:[{text:\"Count sheep.\",uid:sheep,next:5},{text:\"Come over.\",uid:over,costCategory:small,next:5}]",
            Says("On my way."),
            End,
            Narrates("Done."));
        var (gems, hud) = (Scenes.Find<CurrencyView>()!.GetSingleCurrencyView(CurrencyType.Gems), Scenes.Find<UISceneObjectsAnimator>()!.TopHud);
        Settle("Come over.");

        var portrait = Canvas.ScreenRect(hud.SelfAndDescendants().Single(part => part.Name == "ChatAvatar"));
        Assert.True(Canvas.ScreenRect(Scenes.Find<TextingHeader>()!.SceneObject).Contains(portrait.Center));
        var counter = Canvas.ScreenRect(gems.SceneObject);
        Assert.True(gems.CanvasGroup.Alpha == 1 && gems.SceneObject.IsActiveInHierarchy);
        Assert.Equal((portrait.Left, portrait.Center.Y), (counter.Left, counter.Center.Y), PositionTolerance);
        Assert.False(Shows("@ChatAvatar/Avatar/Portrait"));
        Assert.True(Canvas.ScreenRect(((Autoplay.Target)"@ChatName").Find().Single().Subject!).Left > counter.Right);

        Player.Tap("@GemsButton");
        Player.Wait("@InAppView/BackButton");
        Run(1);
        Assert.True(Canvas.ScreenRect(((Autoplay.Target)"@InAppView/BackButton").Find().Single().Subject!).Right < Canvas.ScreenRect(gems.SceneObject).Left);
        Player.Press(Key.Escape);
        Player.Gone("@InAppView");
        Run(1);
        Assert.Equal(counter.Center, Canvas.ScreenRect(gems.SceneObject).Center);

        Player.Tap("Come over.");
        Settle("On my way.");
        Assert.True(Shows("@ChatAvatar/Avatar/Portrait"));
        Assert.False(gems.SceneObject.IsActiveInHierarchy);

        Player.Tap(Send);
        Player.Wait("Done.");
        Assert.DoesNotContain(hud.SelfAndDescendants(), part => part.Name == "ChatAvatar");
    }

    [Fact]
    public void The_partners_picture_is_lent_to_the_hud_only_while_no_transition_covers_the_chat()
    {
        Read(Narrates("Before."), WithMaren, Says("Hello there."), End, Narrates("After."));
        var hud = Scenes.Find<UISceneObjectsAnimator>()!.TopHud;
        var seen = new HashSet<(bool Covered, bool Lent)>();
        bool Watch(string text)
        {
            var covered = Scenes.FindAll<TransitionAnimationCoordinator>().Any(transitions => transitions.IsTransitioning);
            seen.Add((covered, hud.SelfAndDescendants().Any(part => part.Name == "ChatAvatar")));
            return Shows(text);
        }

        Player.Wait("Before.");
        TapPage();
        RunUntil(() => Watch("Hello there."));
        Run(1.5);
        Player.Tap(Send);
        RunUntil(() => Watch("After."));

        Assert.Contains((false, true), seen);
        Assert.DoesNotContain((true, true), seen);
    }

    [Fact]
    public void A_narration_over_the_chat_is_tapped_away()
    {
        Read(WithMaren, Narrates("She types for a long time."), Says("fine"), End);
        Settle("for a long time.");
        TapPage();
        Player.Wait("fine");
        Assert.False(Shows("for a long time."));
    }

    [Theory]
    [InlineData("finds no open chat", End)]
    [InlineData("finds no open chat", "type:show_media,mediaId:1,mediaType:0")]
    [InlineData("cannot show media", WithMaren, "type:show_media,mediaId:1,mediaType:7", End)]
    [InlineData("without being one of its participants", WithMaren, "type:dialogue_line,character:102,text:Hi")]
    public void A_faulty_entry_is_logged_and_the_story_goes_on(string error, params string[] entries)
    {
        Read([.. entries, Narrates("On we go.")]);
        Player.Wait("On we go.");
        ExpectError(error);
    }
}
