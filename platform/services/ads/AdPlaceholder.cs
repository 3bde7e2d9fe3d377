namespace Vestrel.Services;

/// <summary>
/// What shows where an advertisement would: a screen that ends by itself after a moment, or can be closed early by its button.
/// </summary>
internal static class AdPlaceholder
{
    private const float Seconds = 3;
    private const int AboveTheGame = 100;

    private static readonly Color Accent = Color.Hex(0x6C9BFF);
    private static readonly Color Track = Color.Hex(0x394157);
    private static readonly Color Quiet = Color.Hex(0xB4BCD0);

    public static void Show(bool isRewarded, Action<bool> onEnded)
    {
        var progress = new Shape { Color = Accent, Radius = 8 }.On("Progress").Span(Anchor.BottomLeft, Anchor.TopLeft);
        var close = new Shape { Color = Track, Radius = 52, IsHitTarget = true }.On("CloseAd").Add(new Button());
        var note = isRewarded ? "Stay to the end to get your reward." : "Your episode starts in a moment.";
        var root = new Canvas { SortingOrder = AboveTheGame, OverridesSorting = true }.On(nameof(AdPlaceholder)).KeptAcrossScenes().With(
            new Shape { Color = Color.Hex(0x1F2430), IsHitTarget = true }.On("Screen").Fill(),
            new Shape { Color = Accent, Path = new ShapePath("M0 0L140 80L0 160Z", 140, 160) }.On("Play").Size(140, 160).At(16, 300),
            Text("Advertisement", Font.Heading, 72, Color.White).At(0, 90),
            Text($"This is where a video would play.\n{note}", Font.Body, 42, Quiet).At(0, -50),
            new Shape { Color = Track, Radius = 8 }.On("Track").Size(720, 16).At(0, -200).With(progress),
            close.Size(400, 104).At(0, -360).With(Text("Close early", Font.BodyBold, 42, Color.White).Fill())).SceneObject;

        Tween? playing = null;
        void CloseEarly()
        {
            playing?.Kill();
            End(watchedToTheEnd: false);
        }

        // A layer over everything. Escape closes an interstitial early, as its button does; a rewarded video plays on, since closing it
        // forfeits the reward, and only its button, which says so, gives that up.
        root.Add(new Overlay { OnEscape = isRewarded ? null : CloseEarly });
        Scenes.Add(root);
        playing = Tweens.Between(0, 1, Seconds, shown => progress.SceneObject.AnchorMax = new Vector2(shown, 1))
            .Eased(Ease.Linear).InRealTime().For(root).OnComplete(() => End(watchedToTheEnd: true));
        close.Clicked.Add(CloseEarly);

        void End(bool watchedToTheEnd)
        {
            root.SetActive(false);
            root.Destroy();
            onEnded(watchedToTheEnd);
        }
    }

    private static Label Text(string text, Font font, float size, Color color) =>
        new Label { Text = text, Font = font, FontSize = size, Color = color, Alignment = Anchor.Center, IsHitTarget = false }
            .On("Label").Size(1000, 120);
}
