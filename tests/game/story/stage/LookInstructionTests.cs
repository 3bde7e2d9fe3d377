/*
 * Checks how instructions that set or change a look write it to the story state, for the player
 * and for other characters. The expected values rest on the looks given out by the base class,
 * where every item of the face and the full outfit is 1, skin is 2 and hair is 4. Later tests
 * cover unknown ids, silent execution and the traits that relatives take from the player.
 */
using Vestrel.Folivar.Closet;

namespace Vestrel.Folivar.Tests;

public sealed class LookInstructionTests : StageTest
{
    [Fact]
    public void A_change_of_look_replaces_outfit_and_accessories_until_its_moment_is_over()
    {
        // Outfit 11 brings a shirt and so removes the full outfit and the earrings, while the hair
        // keeps item 1 and only changes its colour to 9.
        Play("change_look", $"'character': {Woman}, 'items': {{'Outfit': 11}}, 'colors': {{'Hair': 9}}");
        var look = Story.GetCharacterLook(Woman)!;
        Assert.Equal((true, 1, 9), (look.Items.ContainsKey("Shirt"), look.GetItem("Hair"), look.GetColor("Hair")));
        Assert.Equal((null, null), (look.GetItem("FullOutfit"), look.GetItem("Earrings")));

        Play("change_look", $"'character': {Woman}, 'domain': 1, 'items': {{'Outfit': 2}}");
        Assert.Equal(2, Story.GetCharacterLook(Woman)!.GetItem("FullOutfit"));

        Play("set_last_outfit", $"'characters': [{Woman}]");
        // The look from before the change in domain 1 comes back as the same object.
        Assert.Same(look, Story.GetCharacterLook(Woman));
    }

    [Fact]
    public void A_new_look_keeps_only_the_colours_that_it_does_not_set()
    {
        // A named look wins over the items beside it: hair stays 1, not 8. Without a name, as
        // below, the listed items become the whole look, and skin colour 2 is carried over.
        Play("set_look", $"'look': {Woman}, 'items': {{'Hair': 8}}");
        Assert.Equal(1, Story.GetPlayableCharacterLook()!.GetItem("Hair"));

        Play("set_look", "'items': {'Hair': 5}, 'colors': {'Hair': 1}");
        var look = Story.GetPlayableCharacterLook()!;
        Assert.Equal(["Hair"], look.Items.Keys);
        Assert.Equal((1, 2), (look.GetColor("Hair"), look.GetColor("Skin")));
    }

    [Theory]
    [InlineData("set_look", "'character': 901, 'look': 977")]
    [InlineData("change_look", "'character': 977")]
    public void A_look_that_game_data_lacks_changes_nothing(string type, string keys)
    {
        Play(type, keys);

        ExpectError("977");
        Assert.Null(Story.GetCharacterLook(Woman) ?? Story.GetCharacterLook(977));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skip_saves_the_look_without_announcing_it_and_a_retrace_does_nothing(bool isRetracing)
    {
        // The flag decides the outcome: a skip stores the look and notes the character in the
        // record, a retrace does neither.
        Make("set_look", $"'character': {Woman}, 'look': {Man}").SilentExecute(Context, isRetracing);
        Step(2);

        Assert.Equal(isRetracing, Story.GetCharacterLook(Woman) is null);
        Assert.Equal(isRetracing ? [] : [Woman], Record.CharacterWithUpdatedLook);
        Assert.Empty(Events.OfType<CharacterLookUpdatedEvent>());
    }

    [Fact]
    public void Relatives_inherit_the_listed_traits_once_the_player_has_a_look()
    {
        EventQueue.CallEventSync(new PlayerLookSavedEvent(this));
        Assert.Null(Story.GetCharacterLook(Sister));

        Play("change_look", "'colors': {'Skin': 7, 'Hair': 9}");
        EventQueue.CallEventSync(new PlayerLookSavedEvent(this));

        var sister = Story.GetCharacterLook(Sister)!;
        // The sister's profile lists only skin, so she takes 7 from the player but keeps her own
        // hair colour 4.
        Assert.Equal((7, 4), (sister.GetColor("Skin"), sister.GetColor("Hair")));
        Assert.Null(Story.GetCharacterLook(Woman));
    }
}
