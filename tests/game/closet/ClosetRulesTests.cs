/*
 * Tests the closet's rules by driving a ClosetHandler directly, without tapping through a scene. A
 * test first narrows or widens what the shared state offers, then calls Open, which builds the
 * handler and waits for its Init, and then uses GoTo and Tap to act as the player would. Results
 * are read from the look and the selected ids in that same state, or from the Mannequin, which
 * records the colours and flags it was last given. A few tests go round the handler and exercise
 * the randomizer, the option lists, the inventory or the game data instead.
 */
using Vestrel.Characters;
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;
using Vestrel.Folivar.PlayerData;

namespace Vestrel.Folivar.Tests;

public sealed class ClosetRulesTests : CastTest
{
    private readonly Mannequin _mannequin = new();
    private readonly ClosetColorsProvider _colors;
    private readonly ClosetState _state;
    /// <summary>
    /// Null until Open has run, so a test has to call Open before it taps, colours or refreshes.
    /// </summary>
    private ClosetHandler _handler = null!;

    public ClosetRulesTests() => (_colors, _state) = (ClosetColorsProvider.Load(), Offering("avatar", "default"));

    /// <summary>
    /// Read from the state at each use, so a test sees the current look even if another object has
    /// taken its place.
    /// </summary>
    private CharacterLook Look => _state.Look;

    private Dictionary<string, int> Selected => _state.SelectedItemProfileIds;

    [Theory]
    [InlineData("Earrings", ItemApplyResult.Removed)]
    [InlineData("LipColor", ItemApplyResult.Removed)]
    [InlineData("Outfit", ItemApplyResult.NoChange)]
    [InlineData("Background", ItemApplyResult.NoChange)]
    public void A_second_tap_takes_off_only_what_may_be_left_off(string subcategory, ItemApplyResult second)
    {
        Open();
        // A copy is needed here, because comparing the look with a mere reference to itself would
        // prove nothing.
        var before = Look.Clone();

        Assert.Equal(ItemApplyResult.Applied, Tap(subcategory, 2));
        Assert.Equal(second, Tap(subcategory, 2));
        Assert.Equal(second != ItemApplyResult.Removed, Selected.ContainsKey(subcategory));
        // Earrings and lip colour are on and off again, and a background is selected without
        // changing anything the comparer looks at. Only the outfit leaves the look different.
        Assert.Equal(subcategory != "Outfit", new CharacterLookComparer().Equals(before, Look));
    }

    [Theory]
    [InlineData("OpticalGlasses", 1, "Sunglasses", 1, "OpticalGlasses")]
    [InlineData("Sunglasses", 1, "OpticalGlasses", 1, "Sunglasses")]
    [InlineData("Outfit", 12, "Outfit", 2, "Shirt")]
    [InlineData("Hair", 6, "Hair", 1, "HairAccessory")]
    public void An_item_takes_off_what_it_cannot_be_worn_with(string first, int firstId, string second, int secondId, string lost)
    {
        Open();
        Tap(first, firstId);
        // Makes sure the first tap really put the item on; otherwise its absence after the second
        // tap would mean nothing.
        Assert.NotNull(Look.GetItem(lost));

        Tap(second, secondId);

        Assert.Null(Look.GetItem(lost));
        Assert.Equal(secondId, Selected[second]);
        // When both taps are in one subcategory its key stays, now with the second id. With two
        // kinds of glasses the first key has to be gone.
        Assert.Equal(first == second, Selected.ContainsKey(first));
    }

    [Theory]
    [InlineData("Outfit", "Coat")]
    [InlineData("Hair", "HairAccessory")]
    public void What_comes_off_with_a_category_or_an_item_type_is_no_longer_selected(string tapped, string emptied)
    {
        // Set before Open, which hands this configuration to the handler. Each subcategory has one
        // item of its own name and no slots, so a shared slot cannot be what takes the other item
        // off.
        Looks.LookConfig = CharacterLookConfigLoader.LoadLookConfig($$"""
            {"skeletons": [], "categories": [
                {"name": "Outfit", "subcategories": [{{Subcategory("Outfit")}}, {{Subcategory("Coat")}}]},
                {"name": "Hair", "subcategories": [{{Subcategory("Hair")}}, {{Subcategory("HairAccessory")}}]}]}
            """);
        Open();
        Tap("Coat", 1);
        Tap("HairAccessory", 1);

        Tap(tapped, 1);

        // Outfit and Hair are left out of the comparison, as Init may have selected them. Tapping
        // Outfit must leave just HairAccessory here, and tapping Hair just Coat.
        Assert.Equal(new[] { "Coat", "HairAccessory" }.Except([emptied]), Selected.Keys.Except(["Outfit", "Hair"]));

        static string Subcategory(string name) => $$"""{"name": "{{name}}", "items": [{"name": "{{name}}", "slots": []}]}""";
    }

    [Fact]
    public void What_is_not_on_offer_is_swapped_or_taken_off()
    {
        // The look wears earrings 3 while only 1 is offered. This and the narrowed lists must be
        // in place before Open, because the swapping happens during Init.
        Look.SetItem("Earrings", 3);
        _state.CurrentItemOptions!.SetOptions("Earrings", [1]);
        _state.CurrentItemOptions.SetOptions("Outfit", [4, 1]);

        Open();

        // Outfit 4 comes first in the offered list and is worn as a FullOutfit, so the Shirt is
        // gone. Earrings may be left off, so they are removed and not swapped for 1.
        Assert.Equal((4, null, null), (Look.GetItem("FullOutfit"), Look.GetItem("Shirt"), Look.GetItem("Earrings")));
        Assert.Equal((4, 5), (Selected["Outfit"], Selected["Hair"]));
    }

    [Fact]
    public void Colours_and_opacities_reach_the_figure_and_the_grids()
    {
        Open();
        // The filter reads the same state that the handler writes, so it shows what was applied
        // without being told.
        var filter = new ClosetDataFilter(_state, Looks.LookConfig, Items, _colors);
        // Colour 99 is offered but not known to the colour data: the grid drops it and keeps the
        // order of the rest, giving 7 and 2.
        _state.ColorOptions!.SetOptions("Hair", [7, 99, 2]);
        GoTo("Hair");

        _handler.ApplyColor(7);
        _handler.ApplyColor(99);
        // Checked after both calls, so it also shows that the unknown 99 did not displace 7. The
        // colour was chosen for Hair, yet it reaches the Eyebrows as well.
        Assert.Equal((7, CharacterLookUpdateFlags.Body | CharacterLookUpdateFlags.Colors), (_mannequin.Colors["Eyebrows"], _mannequin.Flags));
        Assert.Equal(7, filter.GetAppliedColor()!.Id);
        Assert.Equal([7, 2], filter.GetColors().Select(color => color.Id));
        ExpectWarning("no Hair colour 99");

        GoTo("Makeup");
        _handler.ApplyOpacity(0.5f);
        Assert.Equal((0.5, CharacterLookUpdateFlags.Opacities), (filter.GetAppliedOpacity(), _mannequin.Flags));
        Assert.Equal(["Body", "Face", "Hair", "Outfit", "Accessories"], filter.GetCategories().Select(category => category.Name));
    }

    [Fact]
    public void A_random_look_is_always_fully_dressed_and_selected()
    {
        // Without any colour options a random look must still end up with a hair colour, which the
        // last assertion in the loop checks.
        _state.ColorOptions = null;
        Open();
        for (var round = 0; round < 50; round++)
        {
            new LookRandomizationHandler(Items, Looks.LookConfig, _state).RandomizeLook(Look);
            // The randomizer is called outside the handler, so the handler is refreshed before the
            // selected ids are checked.
            _handler.RefreshLook();

            Assert.Superset(new HashSet<string> { "Body", "Face", "Hair", "Outfit" }, Selected.Keys.ToHashSet());
            // Two booleans that differ mean exactly one is true: either a full outfit or a shirt,
            // not both and not neither.
            Assert.NotEqual(Look.Items.ContainsKey("FullOutfit"), Look.Items.ContainsKey("Shirt"));
            Assert.False(Look.Items.ContainsKey("OpticalGlasses") && Look.Items.ContainsKey("Sunglasses"));
            Assert.NotNull(Look.GetColor("Hair"));
        }
    }

    [Fact]
    public void A_random_look_takes_off_the_glasses_that_new_ones_cannot_be_worn_with()
    {
        _state.CurrentItemOptions!.SetOptions("OpticalGlasses", [1, 2]);
        _state.CurrentItemOptions.SetOptions("Sunglasses", [1, 3]);
        var randomizer = new LookRandomizationHandler(Items, Looks.LookConfig, _state);
        var worn = (Optical: 0, Sun: 0);
        // The same look goes through all the rounds, so glasses from one round are still on when
        // the next one picks new ones.
        for (var round = 0; round < 400; round++)
        {
            randomizer.RandomizeLook(Look);
            var (optical, sun) = (Look.Items.ContainsKey("OpticalGlasses"), Look.Items.ContainsKey("Sunglasses"));
            Assert.False(optical && sun, $"both pairs of glasses in round {round}");
            worn = (worn.Optical + (optical ? 1 : 0), worn.Sun + (sun ? 1 : 0));
        }

        // Without this the test would also pass if the randomizer put on no glasses at all.
        Assert.True(worn is { Optical: > 0, Sun: > 0 });
    }

    [Fact]
    public void New_options_keep_their_order_and_known_ones_their_places()
    {
        var options = new CustomizationOptions<string>();
        options.AddOptions("Hair", [1, 9, 3, 3]);
        options.AddNewOptionsToBeginning("Hair", [5, 9, 6]);
        options.SetOptions("Outfit", []);

        // The repeated 3 is kept once. Of the new 5, 9 and 6, the 9 is already known and keeps its
        // place, so 5 and 6 go in front of 1, 9, 3.
        Assert.Equal([5, 6, 1, 9, 3], options.GetOptions("Hair"));
        // Setting an empty list for Outfit does not make it one of the types.
        Assert.Equal(["Hair"], options.Types);
    }

    [Fact]
    public void A_rewarded_item_is_new_until_it_has_been_seen()
    {
        var inventory = new PlayerInventory();
        new ClosetResourceItemHandler(Items, inventory, Spawn(new EventScheduler())).ConsumeItem(new("closetItem", "Hair", 1, id: 10023));
        Assert.True(inventory.IsItemNewlyAdded(SkeletonType.Male, "Hair", 10023));

        EventQueue.CallEventSync(new NewlyAddedClosetItemSeen(this, SkeletonType.Male, "Hair", 10023));

        Assert.False(inventory.IsItemNewlyAdded(SkeletonType.Male, "Hair", 10023));
        // Seeing the item clears its new mark but not the player's ownership of it.
        Assert.True(inventory.HasItem(SkeletonType.Male, "Hair", 10023));
    }

    [Fact]
    public void All_that_is_on_offer_has_its_pictures_and_the_avatar_costs_nothing()
    {
        _state.CurrentItemOptions!.AddOptions("Background", ClosetData.BackgroundIds!);

        Assert.All(Offered(_state), item =>
        {
            Assert.True(Catalogue.Has<Sprite>(ThumbnailAddressFactory.GetThumbAddress(default, item.Subcategory, item.Profile.ProfileId)));
            Assert.True(item.Profile is not ClosetBackgroundProfile background || Catalogue.Has<Sprite>(background.Name));
            // Holds in both directions: an item without a cost category finds none, and an item
            // that names one must find it in the game data.
            Assert.Equal(item.Profile.CostCategoryId is null, ClosetData.GetClosetCostCategory(item.Profile.CostCategoryId) is null);
        });
        Assert.All(Offered(Offering("avatar")), item => Assert.Null(item.Profile.CostCategoryId));
    }

    private IEnumerable<(string Subcategory, ClosetItemProfile Profile)> Offered(ClosetState state) =>
        from subcategory in state.CurrentItemOptions!.Types
        from profile in Items.GetItemProfiles(subcategory, state.CurrentItemOptions!.GetOptions(subcategory)!)
        select (subcategory, profile);

    private void Open()
    {
        _handler = new(_state, Items, _colors, _mannequin, new CharacterLookItemRemover(Looks), Looks.ColorMapping, Looks.LookConfig);
        // Init has to finish before the first tap. It takes off what is not on offer and is asked
        // to equip Hair and Outfit.
        Await(_handler.Init(new InitialEquipData(UnequipUnavailableItems: true, ["Hair", "Outfit"])));
    }

    private void GoTo(string subcategory) => _handler.SetSubcategory(Looks.LookConfig.FindSubcategory(subcategory)!);

    private ItemApplyResult Tap(string subcategory, int id)
    {
        // ApplyItem gets only an id, so the subcategory it belongs to must be current first.
        GoTo(subcategory);
        return _handler.ApplyItem(id);
    }

    /// <summary>A figure that only remembers what it was last told.</summary>
    private sealed class Mannequin : IClosetCharacterProvider, ICharacterLookView
    {
        public IReadOnlyDictionary<string, int> Colors { get; private set; } = new Dictionary<string, int>();

        public CharacterLookUpdateFlags Flags { get; private set; }

        public ICharacterLookView EnableCharacter(SkeletonType skeletonType) => this;

        public void SetItems(IReadOnlyDictionary<string, int> items)
        {
        }

        public void SetColors(IReadOnlyDictionary<string, int> colors) => Colors = colors;

        public void SetOpacities(IReadOnlyDictionary<string, double> opacities)
        {
        }

        public Task UpdateLook(CharacterLookUpdateFlags lookUpdateFlags)
        {
            Flags = lookUpdateFlags;
            return Task.CompletedTask;
        }

        /// <summary>
        /// Throws so that a rule which came to depend on a drawn picture would fail its test at
        /// once.
        /// </summary>
        public Texture GetCharacterTexture() => throw new NotSupportedException();
    }
}
