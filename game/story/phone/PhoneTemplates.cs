/*
 * Builds the scene objects of a call and registers them in the catalogue under the names that
 * PhoneModeController asks for, so Register must run before the first call. The incoming and
 * outgoing screens share CallScreen for backdrop, ripples and portrait, and differ in their
 * controls and view class. SplitScreen instead lays two places and two character slots in the
 * world, ordered by depth, and hands them to a PhoneCallController.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The two call screens, and the split screen of a call.</summary>
public static class PhoneTemplates
{
    private const float AvatarY = 330;
    private const float AvatarSize = 540;
    private const float ButtonSize = 216;
    private const float ButtonY = -690;
    private const float HalfCentreX = 5.2f;

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(PhoneModeController.IncomingCallViewName, () => Incoming(shared));
        Catalogue.AddTemplate(PhoneModeController.OutgoingCallViewName, () => Outgoing(shared));
        Catalogue.AddTemplate(PhoneModeController.PhoneCallViewName, () => SplitScreen(shared));
    }

    private static IncomingCallView Incoming(SharedAssets shared)
    {
        var (caption, avatar, portraits) = (Caption(), Avatar.Build(AvatarSize, rim: 14), new PortraitKeeper());
        // Accept and decline sit 270 either side of the centre; IncomingCallView moves accept to X
        // 0 when decline is hidden.
        var decline = CallButton("DeclineButton", "phone_down", "Decline", Palette.Coral, Palette.CoralLip).At(-270, ButtonY);
        var accept = CallButton("ConfirmCallButton", "phone", "Accept", Palette.Sea, Palette.SeaLip).At(270, ButtonY);
        // The animator sits on the accept button, so only that one rings.
        var view = new IncomingCallView(shared.UI, caption, avatar, portraits, accept, decline, accept.Add(new UIAnimator()))
        {
            ButtonAnimation = Ringing(),
        };
        return CallScreen(view, avatar, portraits, caption, decline, accept);
    }

    private static OutgoingCallView Outgoing(SharedAssets shared)
    {
        var (caption, avatar, portraits) = (Caption(), Avatar.Build(AvatarSize, rim: 14), new PortraitKeeper());
        // Sits at -870, under the phone disc, which ends at -690 - 108 = -798.
        var noAnswer = Kit.Label(TextStyle.Heading.In(Palette.Haze), "No answer").Named("NoAnswer").Size(700, 70).At(0, ButtonY - 180);
        var phone = Kit.Disc("Phone", Palette.Sea, ButtonSize).At(0, ButtonY).With(Kit.Glyph("phone", 116, Color.White));
        var view = new OutgoingCallView(shared.UI, caption, avatar, portraits, phone, noAnswer, phone.Add(new UIAnimator()))
        {
            CallingAnimation = Ringing(),
        };
        return CallScreen(view, avatar, portraits, caption, phone, noAnswer);
    }

    private static T CallScreen<T>(T view, Avatar avatar, PortraitKeeper portraits, params ISceneMember[] content)
        where T : CallView
    {
        view.OpenAnimation = Clips.FadeIn();

        // Unlike other menus it lies under the episode's transitions, which take it away.
        return Kit.Layer(typeof(T).Name, SortingOrders.Scene).Having(portraits)
            .With(new Image { Sprite = Art.Sprite("call_backdrop"), IsHitTarget = true }.On("Backdrop").Fill())
            .With(Ripple(delay: 0), Ripple(delay: 0.5f), avatar.At(0, AvatarY))
            .With(content)
            .Add(view).UnderHud();
    }

    private static LocalizedText Caption() =>
        Kit.Label(TextStyle.StoryTitle.Sized(88)).Named("Caption").Size(Metrics.PopupWidth, 220).At(0, -200);

    // Answering and declining both take the story one way: keys that read on press neither.
    private static VyrnButton CallButton(string name, string glyph, string text, Color face, Color lip)
    {
        var button = Kit.Tappable(new Shape { Color = face, IsEllipse = true, Shadow = new(lip, new(0, -Metrics.Lip)), HitMargin = 40 }.On(name))
            .Size(ButtonSize)
            .With(Kit.Glyph(glyph, 116, Color.White), Kit.Label(TextStyle.Button.In(Palette.Paper), text).Size(400, 64).At(0, -180));
        return button;
    }

    /// <summary>
    /// One ring that grows from 0.9 to 1.6 of the avatar's size (486 to 864) while it fades out.
    /// With a delay of 0.5 it holds until 0.51, ends at 2.0 and rests for 0.2 before the loop
    /// restarts; delay plus Travel must stay within the 2.2 seconds of the clip.
    /// </summary>
    private static Shape Ripple(float delay)
    {
        const float Travel = 1.5f;
        var clip = new Clip("Ripple") { Loops = true }.Lasting(2.2f)
            .Scale(Curve.From(0.9f).Hold(until: delay + 0.01f).To(1.6f, at: delay + Travel, Ease.OutCubic))
            .Alpha(Curve.From(0.8f).Hold(until: delay + 0.01f).To(0, at: delay + Travel));
        return new Shape { IsEllipse = true, IsFilled = false, Outline = new Outline(Palette.LanternLight, 8), IsHitTarget = false }
            .On("Ripple").Size(AvatarSize).At(0, AvatarY).Having(new AnimatedObject { ActiveLifecycleAnimation = clip });
    }

    /// <summary>
    /// Rocks the child named Icon for 0.56 seconds, then keeps it still until 1.1. The first key is
    /// the upright pose at normal size, which OutgoingCallView holds once the dialling ends.
    /// </summary>
    private static Clip Ringing() => new Clip("Ringing") { Loops = true }.Lasting(1.1f)
        .Rotation(Curve.From(0).To(16, at: 0.08f).To(-16, at: 0.2f).To(14, at: 0.32f).To(-10, at: 0.44f).To(0, at: 0.56f), "Icon")
        .Scale(Curve.From(1).To(1.14f, at: 0.2f).To(1, at: 0.56f), "Icon");

    /// <summary>The player's half lies over the other one, whose figure steps out in front of the gutter when it speaks.</summary>
    private static PhoneCallController SplitScreen(SharedAssets shared)
    {
        // A smaller depth lies nearer the viewer: night 5, other place 4, other figure 3, player's
        // night 2, player's place 1, player's figure 0, gutter -1.
        var other =
            new PhoneCallSlot(Sheet("OtherPlace", "call_backdrop", HalfCentreX, depth: 4), Slot("OtherSlot", HalfCentreX, depth: 3));
        // The player is first in the array given to the controller, in line with index 0 in
        // PhoneCharacterController.
        var player =
            new PhoneCallSlot(Sheet("PlayerPlace", "call_backdrop", -HalfCentreX, depth: 1), Slot("PlayerSlot", -HalfCentreX, depth: 0));
        var (night, playerNight) = (Sheet("Night", "call_backdrop", 0, depth: 5), Sheet("PlayerNight", "call_half", 0, depth: 2));
        night.Color = playerNight.Color = Palette.Night;
        // The player's place shows only where the mask on PlayerNight does, so its edge follows
        // the shape of that half. House copies this setting to the player's figure.
        player.BackgroundSprite.Masking = Masking.VisibleInside;

        // Over the weather of the place that it hides.
        return new WorldGroup { SortingLayer = StageLayers.Effects }.On(PhoneModeController.PhoneCallViewName)
            .With(night, other.BackgroundSprite, other.CharacterSlot, playerNight.Having(new WorldMask { Sprite = playerNight.Sprite }))
            .With(player.BackgroundSprite, player.CharacterSlot, Sheet("Gutter", "call_gutter", 0, depth: -1))
            .Add(new PhoneCallController(shared.InteractiveObjects, [player, other]));
    }

    private static WorldSprite Sheet(string name, string address, float x, float depth)
    {
        var sheet = new WorldSprite { Sprite = Art.Sprite(address), SortingLayer = StageLayers.Characters }.On(name);
        sheet.SceneObject.LocalPosition = new Vector3(x, 0, depth);
        return sheet;
    }

    /// <summary>
    /// The 4 added here cancels the -4 of PhoneCharacterController's default CharacterPosition, so
    /// a figure's origin lands on Stage.FloorY.
    /// </summary>
    private static SceneObject Slot(string name, float x, float depth) =>
        new(name) { LocalPosition = new Vector3(x, Stage.FloorY + 4, depth) };
}
