/*
 * Builds the object trees of the chat screen and of its members popup, and wires their components
 * together. Controller creates the canvas and gives the mode controller a template whose factory
 * runs Chat; Chat joins header, message thread and footer under one TextingView. The members popup
 * is registered under an address instead, and the view opens it through that address. Components
 * get the very objects they drive as constructor arguments, so a part must be built before the
 * component that uses it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The chat, and the list of its members.</summary>
public static class TextingTemplates
{
    /// <summary>Its upper half is left to the reading HUD.</summary>
    private const float HeaderHeight = 372;

    private const float HeaderAvatarSize = 136;
    /// <summary>
    /// The 136 of the avatar and a gap of 32. Beside a currency counter the title keeps the same
    /// gap, after the counter's width.
    /// </summary>
    private const float TitleLeft = 168;
    private const float SendSize = 132;
    private const float CellHeight = 290;

    private static readonly Color Rule = Color.Hex(0x0E0B20, alpha: 0.45f);

    /// <summary>
    /// The popup is built by the factory, not here, and must keep the address that TextingView
    /// passes to ShowMenu.
    /// </summary>
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(TextingParticipantsView.Address, () => Participants(shared));

    public static TextingModeController Controller(
        SharedAssets shared,
        Stage stage,
        ConversationComponentsController hub,
        IConversationSceneCleaner cleaner,
        IConversationChoiceEventsHelper picks)
    {
        // Over the page's tap area, and under narration and hints.
        var canvas = stage.Canvas("Chat", StageLayers.Effects, sortingOrder: 4);
        // The lambda puts off the building of a chat until the controller instantiates it, so
        // nothing of it is made at this point.
        return new TextingModeController(shared.ConversationMode, stage.Transitions, cleaner, hub, canvas, Template.Of(() => Chat(shared, picks, stage.Transitions)));
    }

    private static TextingView Chat(SharedAssets shared, IConversationChoiceEventsHelper picks, TransitionAnimationCoordinator transitions)
    {
        // One settings object serves the view, the thread and the reply buttons, so that spacing
        // and colours agree within a chat. The portrait keeper is both attached to the chat's root
        // and handed to the view.
        var (settings, portraits) = (new TextingViewSettings(), new PortraitKeeper());
        var safeArea = new SafeAreaAdjuster();
        var (header, footer) = (Header(shared, safeArea, transitions), Footer(shared, settings));
        // The holder starts with no height because TextingThread adds to it with each message, and
        // takes its current height as the place of the next one.
        var holder = Kit.Group("BubbleHolder").Size(0, 0);
        // The list fills the space between the two bars. The bottom inset is a starting value: the
        // thread changes it when the footer resizes.
        var scroll = Kit.VerticalScroll("Messages", holder).Fill(new Insets(Top: HeaderHeight, Bottom: TextingFooter.TypingFooterHeight));
        // The margin keeps the column of bubbles narrow enough to leave room beside it for a face,
        // its gap and 32 more.
        holder.Across(Anchor.Top, 0, margin: 32 + TextingBubbleTemplates.AvatarSize + TextingBubbleTemplates.AvatarGap);
        var thread = scroll.Add(new TextingThread(settings, scroll));

        // The chat as a whole is where keys begin, as the page is, whenever its foot has nothing to press.
        return Kit.Group("TextingView").Fill().Having(portraits, new VyrnButton { PlaySoundOnClick = false, Navigable = false, FirstFocus = FirstFocus.Page })
            .With(Kit.Backdrop(), Kit.Group("Screen").Fill().Having(safeArea).With(scroll, header, footer))
            .Add(new TextingView(shared.UI, shared.Profiles, picks, settings, header, thread, footer, portraits)
            {
                TextingBubbleTemplate = Template.Of(TextingBubbleTemplates.Text),
                TextingBubbleImageTemplate = Template.Of(TextingBubbleTemplates.Picture),
            });
    }

    private static TextingHeader Header(SharedAssets shared, SafeAreaAdjuster safeArea, TransitionAnimationCoordinator transitions)
    {
        // Both portraits are built, one for a chat with a single partner and one for a group, and
        // TextingHeader gets the two of them.
        var partner = Avatar.Build(HeaderAvatarSize, rim: 5);
        var group = Kit.Disc("Group", Palette.Coral, HeaderAvatarSize).With(
            Kit.Glyph("user", 54, Palette.LanternLight).At(-29, 10),
            Kit.Glyph("user", 54, Palette.LanternLight).At(29, 10),
            Kit.Glyph("user", 72).At(0, -6));
        var portrait = Kit.Fader("Portrait").Fill().With(partner, group);

        // A counter that the chat asks for stands here, over the header's left end, while the portrait makes way for it.
        var currencyPlace = Kit.Group("CurrencyPlace").Place(Anchor.Left).Size(CurrencyBarTemplate.PillWidth, CurrencyBarTemplate.Height);
        // The counter's place is a sibling of the portrait, not its child, so fading the portrait
        // does not fade the counter too.
        var picture = Kit.Group("ChatAvatar").Place(Anchor.Left).Size(HeaderAvatarSize).With(portrait, currencyPlace);

        // Name and info share the button's height of 144: the name runs from 4 to 80 and the info
        // from 84 to 134, which leaves 4 between them. The 100 at the right clears the info glyph,
        // which takes 64 and stands 24 from the edge.
        var name = Kit.Label(TextStyle.Heading.Sized(54).Left).Named("ChatName").Fill(new Insets(Left: TitleLeft, Right: 100, Top: 4, Bottom: 64));
        var info = Kit.Label(TextStyle.Caption.Sized(36).Left.In(Palette.SeaLight)).Named("ChatInfo")
            .Fill(new Insets(Left: TitleLeft, Right: 100, Top: 84, Bottom: 10));
        var button = Kit.TapArea("ParticipantsButton").WithDecides(false).Across(Anchor.Bottom, 144, y: 26, margin: Metrics.Margin)
            .With(picture, name, info, Kit.Glyph("info", 64, Palette.Haze).Place(Anchor.Right, x: -24));

        var bar = Bar("Header", shadowY: -6).Across(Anchor.Top, HeaderHeight).With(button);
        var lift = bar.Add(new MoveToOtherLayerController(shared.UI, picture) { Layer = MoveToOtherLayerController.LayerToMoveTo.TopHud });
        return bar.Add(new TextingHeader(lift, safeArea, transitions, portrait, partner, group, currencyPlace, name, info, button)
        {
            TitleLeft = TitleLeft,
            TitleLeftBesideCurrency = CurrencyBarTemplate.PillWidth + 32,
        });
    }

    private static TextingFooter Footer(SharedAssets shared, TextingViewSettings settings)
    {
        var text = TextStyle.Chat.In(Palette.Paper).Left.Dress(new Label()).On("TypedText").Fill(Insets.Symmetric(40, 10));
        // The right inset is the width of the send button and a gap, so the field ends before the
        // button begins.
        var field = Kit.Tappable(new Shape { Color = Palette.Night, Radius = Metrics.PopupRadius, Outline = new Outline(Palette.Sea, 4) }.On("TypingField"))
            .Fill(new Insets(Right: SendSize + Metrics.Gap)).With(text);
        field.Navigable = false;   // the ring goes to send, beside it

        // Sending the line that the story gives, or leaving the chat at its end, decides nothing: it reads on, and takes every press.
        field.Decides = false;
        var send = Kit.RoundButton("ConfirmSendButton", "send", decides: false, SendSize, Palette.Sea, Color.White).Place(Anchor.Right);
        // The cue is 16 wider than the button, and the shift of 8 to the right puts both centres
        // on the same point, so an even rim of 8 shows round the button. It is added before the
        // button to lie beneath it.
        var cue = Kit.Disc("SendCue", Palette.SeaLight.WithAlpha(0.45f), SendSize + 16).Place(Anchor.Right, x: 8).Inactive()
            .Add(new AnimatedObject { ActiveLifecycleAnimation = Clips.Pulse(seconds: 1) });
        var typing = Kit.Fader("Typing").Across(Anchor.Bottom, 156, y: 46, margin: 36).With(field, cue, send);

        // The array matters: a lazy sequence would be run once for the column and again for
        // TextingChoiceView, which would then drive buttons that are not on the screen. Numbers
        // start at 1, as in ReplyOption1.
        var buttons = Enumerable.Range(1, TextingChoiceView.MaxOptionsCount).Select(number => Reply(number, settings)).ToArray();
        // Replies start inactive in the same bar as the typing row, and the footer gets both
        // faders to switch between them.
        var replies = Kit.Fader("Replies").Across(Anchor.Top, 304, y: -24, margin: 36).Column(gap: 30, align: Anchor.Center).With(buttons).Inactive();
        var choices = replies.Add(new TextingChoiceView(shared.Narrative, shared.Profiles, shared.Resources, buttons));

        var footer = Bar("Footer", shadowY: 6).Across(Anchor.Bottom, TextingFooter.TypingFooterHeight).With(typing, replies);
        return footer.Add(new TextingFooter([send, field], typing, text, cue, choices, replies, footer.Add(new TouchHold())));
    }

    /// <summary>
    /// Up is positive, so the header's -6 drops its shadow down onto the messages and the footer's
    /// 6 casts it up onto them.
    /// </summary>
    private static Shape Bar(string name, float shadowY) =>
        new Shape { Color = Palette.Dusk, Shadow = new Shadow(Rule, new Vector2(0, shadowY)), IsHitTarget = true }.On(name);

    private static TextingChoiceOptionButton Reply(int number, TextingViewSettings settings)
    {
        // Price and free tag both start hidden, and the label starts empty: a button is built once
        // and filled in for the choice at hand.
        var (price, free) = (Kit.Price().Inactive(), Kit.Tag("Free", Palette.Sea).Inactive());
        var button = Kit.Button($"ReplyOption{number}", "", ButtonLook.Secondary, height: 130);
        TextStyle.Choice.Dress(button.Label);
        button.Face.With(price, free);
        return button.Add(new TextingChoiceOptionButton(settings, button, price, free));
    }

    private static TextingParticipantsView Participants(SharedAssets shared)
    {
        var frame = Kit.Popup(TextingParticipantsView.Address);
        // The list shows two rows of 290 and 20 more, 600 in all, and further rows are scrolled
        // to. Its width of 864 has room for three cells of 280.
        var scroll = Kit.VerticalScroll("Members", Kit.Group("Rows").Size(0, 0).Column().FitHeight()).Size(864, 2 * CellHeight + 20);
        var row = Template.Of(() => Kit.Group("Row").Size(0, CellHeight).Row(align: Anchor.Center).Require<RowLayout>());
        return frame.Menu(new TextingParticipantsView(frame.Title, Template.Of(() => Cell(shared)), row, scroll), scroll);
    }

    private static TextingParticipantCell Cell(SharedAssets shared)
    {
        // Each cell has a portrait keeper of its own, attached to the cell itself.
        var (avatar, portraits) = (Avatar.Build(200).Place(Anchor.Top, y: -10), new PortraitKeeper());
        var name = Kit.Label(TextStyle.Strong.OnPaper, table: LocalizationTables.Characters).Across(Anchor.Bottom, 60, y: 12, margin: 8);
        return Kit.Group("Participant").Size(280, CellHeight).Having(portraits).With(avatar, name)
            .Add(new TextingParticipantCell(shared.Profiles, name, avatar, portraits));
    }
}
