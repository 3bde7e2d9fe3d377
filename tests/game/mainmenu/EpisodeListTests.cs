using Vestrel.Autoplay;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.Story;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

/// <summary>The Episodes list of a story's page, unfolded, over a story of fourteen episodes.</summary>
public sealed class EpisodeListTests : MainMenuTest
{
    private const int LongStory = 7;
    private const int Episodes = 14;

    public EpisodeListTests()
    {
        var story = Decoded<StoryProfile>($$"""
            {id:{{LongStory}},title:Saga,creators:C,storyGenres:[Mystery],conversationIds:[{{string.Join(',', Enumerable.Range(1, Episodes).Select(Episode))}}],
             isFinished:true,publishedConversationsCount:{{Episodes}},plannedNumberOfEpisodes:{{Episodes}},defaultPlayerName:Ann}
            """);
        story.LocalizedConversationsCount = Episodes;
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
        [
            .. Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>(),
            story,
            .. Enumerable.Range(1, Episodes).Select(index =>
                Decoded<ConversationProfile>($"{{id:{Episode(index)},title:Chapter {index},description:The {index}th part of a long tale.}}")),
        ]);
    }

    /// <summary>
    /// A story of more episodes than its unfolded list can show, scrolled both ways by drags: what shows of every row and of the
    /// Resume button lies inside the list, clipped at its edges, and never reaches the bar beneath it, in the window too.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowPicture.Sizes), MemberType = typeof(WindowPicture))]
    public void Rows_and_the_read_button_stay_inside_the_list_and_clear_of_the_bar_as_it_scrolls(int width, int height)
    {
        // Half way through the tenth episode, which the list offers to resume: drags take it down past the bar and back.
        Progress(LongStory, episodesRead: 9).AddConversationState(Episode(10), new ConversationState(Episode(10)));
        OpenHome();
        StoryInfoView.Show(Shared.UI, LongStory, "Test", "Test");
        Player.Tap("@ExpandButton");
        Run(1);
        var page = Scenes.Find<StoryInfoView>()!.SceneObject;
        var list = page.SelfAndDescendants().Single(part => part.Name == "Viewport");
        var bar = Canvas.ScreenRect(page.SelfAndDescendants().Single(part => part.Name == "Footer"));
        var rows = list.Children.Single();
        var resume = page.GetAllInChildren<PlateButton>().Single(button => button.SceneObject.Name == "ReadButton");
        Assert.Equal("Resume", resume.Label.Text);
        Assert.True(rows.Height > list.Height + 300, "the list is not longer than its panel");

        using var window = new WindowPicture(width, height);
        var faults = new List<string>();
        var (frame, scrolled, start) = (0, 0f, rows.LocalPosition.Y);
        var hand = new Player(() =>
        {
            Step();
            window.Paint();
            faults.AddRange(Outside(page, Canvas.ScreenRect(list)).Select(part => $"frame {frame}: {part} shows outside the list"));
            if (window.Differs(bar) is { } fault)
            {
                faults.Add($"frame {frame}, over the bar: {fault}");
            }

            // The moment at which Resume passes the list's lower edge, cut there, is kept for the reader of the test's pictures.
            var (button, panel) = (Canvas.ScreenRect(resume.SceneObject), Canvas.ScreenRect(list));
            if (width == 1200 && resume.SceneObject.IsActiveInHierarchy && button.Bottom < panel.Bottom && button.Center.Y > panel.Bottom)
            {
                window.Save(Path.Combine(RepositoryFolder, "artifacts", "autoplay", "episodes-resume-at-the-bar.png"));
            }

            scrolled = MathF.Max(scrolled, MathF.Abs(rows.LocalPosition.Y - start));
            frame++;
        });

        foreach (var (from, to) in new[] { (0.45f, 0.25f), (0.6f, 0.3f), (0.3f, 0.85f), (0.7f, 0.95f), (0.4f, 0.2f) })
        {
            hand.Drag(new PointTarget(0.5f, from), new PointTarget(0.5f, to));
            hand.Run(0.4f);
        }

        Assert.True(scrolled > list.Height / 2, $"the list scrolled only {scrolled}");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));
    }

    /// <summary>
    /// Only the rows in view are built, so the keys must scroll the list to meet the others: Down goes through every episode in turn
    /// and then leaves for the page's Replay, Up comes back through them all; the row that the ring is on, the first one's Start
    /// button too, and the row that it came from stand whole inside the list.
    /// </summary>
    [Fact]
    public void Down_and_Up_walk_every_episode_each_row_whole_in_the_list()
    {
        OpenHome();
        StoryInfoView.Show(Shared.UI, LongStory, "Test", "Test");
        Player.Tap("@ExpandButton");
        Run(1);
        var page = Scenes.Find<StoryInfoView>()!.SceneObject;
        var list = Canvas.ScreenRect(page.SelfAndDescendants().Single(part => part.Name == "Viewport")).Inset(new Insets(-1, -1, -1, -1));
        for (var press = 0; press < 8 && Ring()?.Name != "Episode1"; press++)
        {
            Press(Key.Down);
        }

        var episodes = Enumerable.Range(1, Episodes).Select(index => $"Episode{index}").ToList();
        var walks = new[] { (Key.Down, episodes, "ReplayButton"), (Key.Up, episodes.AsEnumerable().Reverse().ToList(), "CreditsButton") };
        foreach (var (key, rows, beyond) in walks)
        {
            var walked = new List<string>();
            var cameFrom = RowOf(Ring()!);
            while (walked.Count < 40 && walked.LastOrDefault() != beyond)
            {
                Press(key);
                var ring = Ring()!;
                var row = RowOf(ring);
                walked.Add(row?.Name ?? ring.Name);
                foreach (var whole in new[] { row, cameFrom }.OfType<SceneObject>())
                {
                    var seen = Canvas.ScreenRect(whole);
                    Assert.True(
                        list.Contains(seen.Min) && list.Contains(seen.Max), $"{key} to {ring.Name}: {whole.Name} at {seen} is not whole in {list}");
                }

                cameFrom = row;
            }

            Assert.Equal([.. rows, beyond], walked.Distinct());
        }

        SceneObject? Ring() => EventSystem.Current?.Selected;

        void Press(Key key)
        {
            HostInput.PressKey(key);
            Run(0.4);
        }
    }

    private static SceneObject? RowOf(SceneObject target)
    {
        for (var part = target; part is not null; part = part.Parent)
        {
            if (part.Name.StartsWith("Episode", StringComparison.Ordinal) && part.Name != "Episodes")
            {
                return part;
            }
        }

        return null;
    }

    // The rows and the read button, by what of them the player can see.
    private static IEnumerable<string> Outside(SceneObject page, Rect list)
    {
        var inside = list.Inset(new Insets(-1, -1, -1, -1));
        foreach (var part in page.SelfAndDescendants().Where(part => part.Name is "Episode" or "ReadButton"))
        {
            if (Renderer.TryGetVisibleRect(part, out var seen) && !(inside.Contains(seen.Min) && inside.Contains(seen.Max)))
            {
                yield return $"{part.Name} from y {seen.Bottom:0} to {seen.Top:0} of a list from {list.Bottom:0} to {list.Top:0}";
            }
        }
    }

    private static int Episode(int index) => (LongStory * 100) + index;
}
