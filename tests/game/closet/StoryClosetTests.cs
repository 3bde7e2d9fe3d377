/*
 * Plays short episodes whose entries open a closet, and checks what is worn, paid, saved and said
 * afterwards. Read launches an episode, opens it and lets it run until the closet can be used;
 * tests that must change the wallet or a profile first call LaunchWith and Open themselves. Pick
 * taps targets in turn and lets time pass after each, while Player.Tap leaves the next moment to
 * the test. Many tests end on a narrated line that carries the result, such as the outfit's cost
 * or the player's name.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;

namespace Vestrel.Folivar.Tests;

/// <summary>The closet as a reader meets it. The pictures are left in artifacts/autoplay.</summary>
public sealed class StoryClosetTests : ReadingTest
{
    /// <summary>
    /// The placeholder is filled in when the line is shown, so waiting for a text such as "Worth 30
    /// gems." checks both the cost and that the story went on.
    /// </summary>
    private const string Afterwards = "Worth [_wearing_outfit_cost] gems.";

    private CharacterLook Saved => State.GetPlayableCharacterLook()!;

    [Fact]
    public void Priced_items_are_paid_for_together_and_once()
    {
        Read(
            "type:closet,items:{Outfit:[11,9],Earrings:[3],Rings:[2],OpticalGlasses:[2],Sunglasses:[3]}",
            Narrates(Afterwards),
            "type:closet,items:{Outfit:[11,9]}");
        var before = Gems;
        Pick("@CategoryOutfit", "@Item9");
        KeepScreenshot("closet-priced");
        Pick("@CategoryAccessories", "@Item3", "@SubcategoryRings", "@Item2");
        // Putting on the sunglasses takes off the optical glasses, so these must be missing from
        // the saved look and from the bill.
        Pick("@SubcategoryOpticalGlasses", "@Item2", "@SubcategorySunglasses", "@Item3");
        Pick("Save Look", "@RightArrow", "@RightArrow");
        KeepScreenshot("closet-buy");
        Player.Tap("@BuyButton");

        Player.Wait("Worth 30 gems.");
        Assert.Equal(before - 30, Gems);
        Assert.Null(Saved.GetItem("OpticalGlasses"));
        // One event for each item that was paid for, sorted by name because the order of payment
        // does not matter here.
        Assert.Equal(
            ["Earrings", "Outfit", "Rings", "Sunglasses"],
            Events.OfType<CurrencySpentEvent>().Select(e => e.AdditionalEventData.Get("Name")).OfType<string>().Order());

        // The second closet offers the outfit already bought. It must count as free, and the gems
        // stay at 30 below the start.
        Player.ReadUntil("Free");
        Pick("Save Look", "Confirm");
        Player.Wait("Perfect Look!");
        Assert.Equal(before - 30, Gems);
    }

    [Fact]
    public void A_look_that_cannot_be_paid_for_is_saved_only_after_a_quick_purchase()
    {
        Read("type:closet,items:{Outfit:[4]}", Narrates(Afterwards));
        // One gem short of the outfit's 25, so the buy button must ask for a purchase and neither
        // take gems nor save the look.
        Wallet.SetResource(CurrencyType.Gems.ToItem(24));
        Pick("Save Look", "@BuyButton");

        Assert.Equal(25, Assert.Single(Events.OfType<RequestQuickPurchaseViewEvent>()).TotalAmount);
        Assert.Equal(24, Gems);
        // Asks the state directly, because no look is expected to exist yet.
        Assert.Null(State.GetPlayableCharacterLook());

        KeepScreenshot("closet-quick-purchase");
        Pick("$4.99", "Buy");
        Pick("Buy and wear");
        Player.Wait("Worth 25 gems.");
        // The pack adds 110 gems to the 24 and the outfit then takes 25, which leaves 109.
        Assert.Equal(24 + 110 - 25, Gems);
    }

    [Fact]
    public void A_rewarded_item_is_new_until_it_is_tapped()
    {
        LaunchWith(Episode("type:closet,usePlayerInventory:true,items:{Earrings:[1]}"));
        // Given between launch and opening, so that the closet finds the earrings in the
        // inventory. The episode itself offers only earrings 1, and item 3 comes from the player.
        Wallet.ConsumeItem(new ResourceItem(ResourceTypes.ClosetItem, "Earrings", 1, id: 3));
        Open();
        Player.Wait("NEW");
        KeepScreenshot("closet-new");

        Pick("@Item3");
        Player.Gone("NEW");
        Assert.False(Shared.PlayerState.PlayerState.PlayerInventory.IsItemNewlyAdded(SkeletonType.Female, "Earrings", 3));
    }

    [Fact]
    public void The_arrows_step_through_the_items_and_past_the_last_take_an_optional_one_off()
    {
        Read("type:closet,items:{Earrings:[1,2]}");
        var worn = new List<int?>();
        for (var step = 0; step < 4; step++)
        {
            Pick("@NextItem");
            worn.Add(Shared.ClosetState.ClosetState.Look.GetItem("Earrings"));
        }

        // The first step puts on 1, the second 2, the third goes past the last and takes the
        // earrings off, and the fourth starts over at 1.
        Assert.Equal([1, 2, null, 1], worn);
    }

    [Fact]
    public void A_swatch_that_is_fading_out_does_not_dye_what_the_next_tab_shows()
    {
        Read("type:closet,items:{Body:[1],Hair:[1]},colors:{Skin:[1,5],Hair:[1,5]}");
        var closet = Shared.ClosetState.ClosetState;
        // The Skin swatch is held by reference, as the Hair tab has a swatch of the same name.
        var swatch = Assert.Single(Sight.Objects(shown => shown.Name == "Color5")).Require<ClosetColorCellView>();
        // Raised directly and not through Pick, whose pause would let the old swatches fade out
        // before the test could use one.
        Assert.Single(Sight.Objects(shown => shown.Name == "CategoryHair")).Require<ClosetCategoryCellView>().Clicked.Raise();
        RunUntil(() => closet.CurrentSubcategory?.Name == "Hair");

        swatch.Clicked.Raise();
        Player.Run(1.5f);
        Assert.NotEqual(5, closet.Look.GetColor("Hair"));

        // The Hair tab's own swatch does apply 5, which shows that the colour was available and
        // that the old swatch was really ignored.
        Pick("@Color5");
        Assert.Equal(5, closet.Look.GetColor("Hair"));
    }

    [Fact]
    public void A_closet_that_offers_nothing_still_saves()
    {
        // The unknown collection leaves nothing to wear, so stepping to the next item and saving
        // must both cope with an empty offer.
        Read("type:closet,itemCollections:[unknown]", Narrates(Afterwards));
        Pick("@NextItem", "Save Look", "Confirm");

        Player.Wait("Worth 0 gems.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Premade_looks_lead_to_the_closet_and_back_and_either_save_goes_on_once(bool saveInCloset)
    {
        // The last line is a trap: a save that moved the story on twice would run past the cost
        // and show it.
        Read("type:closet,premadeLooks:[1,3]", Narrates(Afterwards), Narrates("One line too far."));
        var before = Gems;
        Pick("@NextLook");
        KeepScreenshot("closet-premade");
        // Two premade looks and one more page, the one that leads to the closet.
        Assert.Equal(3, Sight.Objects(shown => shown.Name.StartsWith("Dot(", StringComparison.Ordinal)).Count());
        Pick("@NextLook");
        KeepScreenshot("closet-customize");
        Pick("Customize", "@XButton", "@NextLook");

        if (saveInCloset)
        {
            Pick("@NextLook", "Customize", "@CategoryOutfit", "@Item1", "Save Look", "Confirm");
        }
        else
        {
            Pick("Get", "@GenericPopupViewWithPrice/BuyButton");
        }

        Player.Wait(saveInCloset ? "Worth 0 gems." : "Worth 18 gems.");
        Player.Run(3);
        Player.Gone("One line too far.");
        Player.Gone("@GemsButton");
        // Saving in the closet leaves outfit 1 at no cost, while the premade look brings outfit 2
        // for 18 gems.
        Assert.Equal((saveInCloset ? 1 : 2, saveInCloset ? before : before - 18), (Saved.GetItem("FullOutfit"), Gems));
    }

    [Fact]
    public void A_pasted_name_loses_what_would_quote_notes_or_style_lines()
    {
        Read("type:closet,chooseAvatar:true", Narrates("Hello, [playerName]."));
        Player.Press(Key.Escape);
        // The angle and square brackets are dropped and the slash stays, so the pasted text
        // becomes bIvy/b.
        Shell.Clipboard = "<b>[Ivy]</b>";
        Player.Tap("@NameInput");
        // Selects what the field already holds, so that the paste replaces it.
        Player.Press(Key.A, KeyModifiers.Control);
        Player.Press(Key.V, KeyModifiers.Control);

        Pick("@ConfirmNameButton", "Create", "Confirm");

        Player.Wait("Hello, bIvy/b.");
        Assert.Equal("bIvy/b", State.Name);
    }

    [Fact]
    public void A_premade_look_with_a_price_that_game_data_lacks_is_free()
    {
        LaunchWith(Episode("type:closet,premadeLooks:[3]", Narrates(Afterwards)));
        var look = Shared.Profiles.ProfilesContainer.GetProfile<PremadeLookProfile>(WearableProfile.GetProfileId(SkeletonType.Female, 3))!;
        // Changed after the launch has loaded the profiles and before the episode opens its
        // closet. No price is found under this name, and the look must then cost nothing.
        look.CostCategoryId = "lost";
        Open();
        Player.Run(3);
        var before = Gems;

        Pick("Confirm", "Confirm");

        Player.Wait("Worth 0 gems.");
        Assert.Equal((2, before), (Saved.GetItem("FullOutfit"), Gems));
        // Being free also means that no spending is reported, not even one of zero.
        Assert.DoesNotContain(Events.OfType<CurrencySpentEvent>(), spent => spent.Type == "Appearance");
    }

    [Theory]
    [InlineData("CURRENT", "yes")]
    [InlineData("NEW", "no")]
    public void A_bonus_scene_asks_whether_to_keep_the_avatar(string answer, string note)
    {
        Read("type:choose_to_skip_closet", Narrates("Skipped: [skipCloset]."));
        Pick(answer);
        if (note == "yes")
        {
            Player.Press(Key.Backspace);
            Player.Press(Key.Enter);
        }

        Player.Wait($"Skipped: {note}.");
        // Keeping the avatar stores its name, still Wren after the key presses, while a new avatar
        // leaves the note unset.
        Assert.Equal(note == "yes" ? "Wren" : null, State.Notes.GetValueOrDefault("playerName"));
    }

    [Fact]
    public void The_house_and_cog_are_there_from_the_closets_first_frame_to_its_save_however_long_the_name_took()
    {
        Read("type:closet,chooseAvatar:true", Narrates("Hello, [playerName]."));
        // Leaves the name unanswered for a long while, so that buttons which hide themselves after
        // some time would be caught.
        Player.Run(10);
        Player.Tap("@ConfirmNameButton");
        Player.Gone("What's your name?");
        Assert.True(Shows("@HomeButton") && Shows("@SettingsButton"));

        Player.Run(10);
        Assert.True(Shows("@HomeButton") && Shows("@SettingsButton"));

        Pick("Create", "Confirm");
        Player.Wait("Hello, Wren.");
        Player.Run(10);
        Assert.False(Shows("@SettingsButton"));
    }

    [Fact]
    public void The_closet_fades_in_with_the_figure_already_whole_in_its_mirror()
    {
        Read("type:closet,chooseAvatar:true", Narrates("Hello, [playerName]."));
        // Tapped without Pick's pause, so that the mirror is read as soon as the button to create
        // the look appears.
        Player.Tap("@ConfirmNameButton");
        Player.Wait("Create");

        Assert.Equal("drawn, mixed 1", ClosetMirror.Shows());
    }

    // Nothing covers the closet after the name: no fade hides it while its figure is drawn, since it stood whole behind the popup.
    [Fact]
    public void The_name_is_asked_over_the_closet_whose_figure_stands_in_its_mirror_and_the_closet_is_there_once_it_is_given()
    {
        Read("type:closet,chooseAvatar:true", Narrates("Hello, [playerName]."));
        Player.Wait("What's your name?");
        Assert.Equal("drawn, mixed 1", ClosetMirror.Shows());
        KeepScreenshot("closet-name-over-mirror");

        Player.Tap("@NameInput");
        Player.Press(Key.A, KeyModifiers.Control);
        Player.Type("Ivy");
        Player.Tap("@ConfirmNameButton");
        var fades = Scenes.Find<Animations.TransitionAnimationCoordinator>()!;
        // Looks at every frame, because a short fade could start and end between two coarser
        // checks.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.False(fades.IsTransitioning, $"a fade covers the closet {frame} frames after the name");
            Player.Frame();
        }

        Player.Gone("What's your name?");
        Player.Wait("Ivy");
        Assert.Equal("drawn, mixed 1", ClosetMirror.Shows());
        Pick("Create", "Confirm");
        Player.Wait("Hello, Ivy.");
    }

    private void Read(params string[] entries)
    {
        LaunchWith(Episode(entries));
        Open();
        Player.Run(3);
    }

    private void Pick(params string[] targets)
    {
        // The pause after each tap lets popups and tabs settle before the next target is sought.
        foreach (var target in targets)
        {
            Player.Tap(target);
            Player.Run(1.5f);
        }
    }
}
