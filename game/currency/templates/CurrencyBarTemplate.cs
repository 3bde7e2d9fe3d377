namespace Vestrel.Folivar.Currency;

/// <summary>The pills at the top of a HUD. The bar comes with its size; a scene only places it.</summary>
public static class CurrencyBarTemplate
{
    public const float Width = (3 * PillWidth) + (2 * Gap);
    public const float Height = 80;

    /// <summary>Of one counter.</summary>
    public const float PillWidth = 296;
    private const float Gap = 22;

    /// <summary>The group under which game data names the events that restyle the pills, in a menu and in a story.</summary>
    public const string HudGroup = "currencies";
    public const string ReadingHudGroup = "readingCurrencies";

    public static CurrencyView Build(SharedAssets shared, HudLayerSorting shownMenusHudLayerSorting = HudLayerSorting.Above) =>
        Build(shared, shownMenusHudLayerSorting, HudGroup, HudElementUIStyle.Regular);

    /// <summary>The bar of a scene in which counters show only on request. Those that are shown gather at its right end.</summary>
    public static CurrencyView BuildForReading(SharedAssets shared, HudLayerSorting shownMenusHudLayerSorting = HudLayerSorting.Above)
    {
        // Over the comic, the pills stand on the dark of the reader's own buttons.
        var bar = Build(shared, shownMenusHudLayerSorting, ReadingHudGroup, HudElementUIStyle.Overlay);
        return bar.Having(new ConversationCurrencyController(bar));
    }

    private static CurrencyView Build(
        SharedAssets shared, HudLayerSorting shownMenusHudLayerSorting, string hudGroup, HudElementUIStyle style)
    {
        var gems = Pill.Of(CurrencyType.Gems, "icon_gem", hudGroup, style);
        var keys = Pill.Of(CurrencyType.Keys, "icon_key", hudGroup, style);
        var coins = Pill.Of(CurrencyType.Coins, "icon_coin", hudGroup, style);
        var counters = new Dictionary<CurrencyType, SingleCurrencyView>
        {
            [CurrencyType.Gems] = gems.Root.Add(new SingleCurrencyView(gems.Amount, gems.Icon)),
            [CurrencyType.Keys] = WithCountdown(keys),
            [CurrencyType.Coins] = coins.Root.Add(new SingleCurrencyView(coins.Amount, coins.Icon)),
        };

        var bar = Kit.Group("CurrencyBar").Size(Width, Height).Row(Gap, align: Anchor.Right).With(gems.Root, keys.Root, coins.Root)
            .Add(new CurrencyView(
                shared.InteractiveObjects, shared.UI, shared.Resources, shared.Profiles, shared.ResourceState, shared.Reading, counters)
            {
                ShownMenusHudLayerSorting = shownMenusHudLayerSorting,
            });

        gems.Button.Clicked.Add(bar.GemsClicked);
        keys.Button.Clicked.Add(bar.KeysClicked);
        coins.Button.Clicked.Add(bar.CoinsClicked);
        return bar;
    }

    private static ReplenishCurrencyView WithCountdown(Pill pill)
    {
        var time = Kit.Label(TextStyle.Badge.In(Palette.LanternLight) with { LetterSpacing = 0 }).Named("Time");
        var box = Kit.Plate("Countdown", Palette.Dusk, Metrics.Round).Place(Anchor.Bottom, x: 6, y: -28).Size(152, 40).With(time.Fill())
            .Add(new AnimatedObject { ShowAnimationClip = Clips.Show(), HideAnimationClip = Clips.Hide() });

        pill.Button.With(box.Inactive());
        return pill.Root.Add(new ReplenishCurrencyView(pill.Amount, pill.Icon, time, box));
    }

    private sealed record Pill(SceneObject Root, VyrnButton Button, Image Icon, Label Amount)
    {
        public static Pill Of(CurrencyType currency, string iconAddress, string hudGroup, HudElementUIStyle style)
        {
            var icon = Kit.Icon(iconAddress, 88).PivotAt(Anchor.Center).Span(Anchor.Left, Anchor.Left).Size(88).At(40, 0);
            var amount = Kit.Label(TextStyle.Count).Named("Amount").Fill(new Insets(Left: 86, Right: 74));
            amount.Wrap = false;

            // The looks of the pill are choices among its parts: a plate, a dark backing, and the sign that leads to the shop.
            var plate = Kit.Plate("Plate", Palette.Twilight, Metrics.Round).Fill();
            var backing = Kit.Plate("Backing", Palette.Night, Metrics.Round).Fill();
            backing.Outline = new Outline(Palette.Twilight, 4);
            var plus = Kit.Disc("Plus", Palette.Sea, 54).Place(Anchor.Right, x: -13).With(Kit.Glyph("plus", 34, Color.White));
            var button = Kit.TapArea($"{currency}Button").WithDecides(false).Size(PillWidth, Height).With(plate, backing, icon, amount, plus);
            button.TargetGraphic = icon;
            // It leads away to the shop: keys never begin on it, over a popup as on a page, so that no reader's Enter leaves unasked.
            button.FirstFocus = FirstFocus.Never;

            var styles = new Dictionary<HudElementUIStyle, AdaptiveHudUIState>
            {
                [HudElementUIStyle.Regular] = new([plate, plus], [backing]),
                [HudElementUIStyle.NoBackground] = new([], [plate, backing, plus]),
                [HudElementUIStyle.Overlay] = new([backing, plus], [plate]),
            };
            foreach (var graphic in styles[style].HiddenObjects.SelectMany(part => part.GetAllInChildren<Graphic>()))
            {
                graphic.Alpha = 0;
            }

            var root = Kit.Fader($"{currency}").Size(PillWidth, Height).With(button).Having(new AdaptiveHudElement(hudGroup, styles));
            return new Pill(root, button, icon, amount);
        }
    }
}
