/*
 * Looks for anything that hides part of the speaker's name, by two routes. The first test lays out
 * every line from ShippedLines at every position from Places in a single bubble, and the second
 * plays a short conversation and compares a painted window frame by frame. Both use ShowsWhole for
 * the name and DrawnOver for the tab, which reads the draw list and works out with PaintedArea
 * what each later item really paints. Faults are gathered in a list and asserted at the end, so
 * one run reports many of them.
 */
using SkiaSharp;
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Story;
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// The speaker's name tab, over every spoken and thought line that the shipped stories hold, for a speaker at either side and in the
/// middle and facing either way: nothing is drawn over it, and the whole name shows.
/// </summary>
public sealed class NameTabTests : SpeechTest
{
    private const string LongestPlayerName = "Wilhelmina-Marguerit";

    /// <summary>
    /// ShippedLines leaves out lines in any other style.
    /// </summary>
    private static readonly SpeechBubbleStyle[] Styles = [SpeechBubbleStyle.Speaking, SpeechBubbleStyle.Thinking];

    [Fact]
    public void No_tail_or_other_drawing_covers_the_name_tab_of_any_shipped_line_and_the_whole_name_shows()
    {
        // The bubble and its tab may be hidden before the first line, so inactive objects are
        // searched too.
        var bubble = Stage.Root.GetAllInChildren<SpeechBubble>(includeInactive: true).Single();
        var tab = Stage.Root.GetAllInChildren<SpeechBubbleName>(includeInactive: true).Single().SceneObject;
        var name = tab.GetAllInChildren<Label>(includeInactive: true).Single();
        var faults = new List<string>();
        var laid = 0;
        foreach (var (speaker, text, style) in ShippedLines())
        {
            foreach (var (place, anchor, orientation) in Places())
            {
                var data = new CharacterBubbleData(anchor, anchor, SpeechBubbleTailDirection.Up);
                _ = bubble.Show(Woman, speaker, text, style, orientation, data);
                // Jumps to the end of the animation, so that one step is enough to lay out the
                // finished bubble and thousands of layouts stay affordable.
                bubble.FinishAnimation();
                Step();
                laid++;

                var where = $"\"{speaker}\" {style} facing {orientation} at {place}: \"{text[..Math.Min(text.Length, 30)]}\"";
                faults.AddRange(DrawnOver(tab).Select(cover => $"{cover} covers the name tab of {where}"));
                if (!ShowsWhole(name))
                {
                    faults.Add($"the name shows cut in {where}");
                }
            }
        }

        // Guards against passing on nothing, for instance when no episodes are found. Each line is
        // laid out six times, so more than 1000 layouts take at least 167 lines.
        Assert.True(laid > 1000, $"only {laid} lines were laid out");
        Assert.True(faults.Count == 0, $"{faults.Count} faults, among them:\n{string.Join('\n', faults.Distinct().Take(20))}");
    }

    [Theory]
    [MemberData(nameof(WindowPicture.Sizes), MemberType = typeof(WindowPicture))]
    public void A_window_shows_each_name_tab_whole_as_speakers_take_turns(int width, int height)
    {
        Story.Name = "Simone";
        Rename((Woman, "Aunt Isolde"), (Man, "Madame Aubrac"));
        var tab = Stage.Root.GetAllInChildren<SpeechBubbleName>(includeInactive: true).Single().SceneObject;
        var name = tab.GetAllInChildren<Label>(includeInactive: true).Single();
        using var window = new WindowPicture(width, height);
        var faults = new List<string>();
        // Each entry is the speaker's id, the style and the text, split at the bars, so the text
        // itself must not contain one. Speakers and styles change between entries because the tab
        // has to be redrawn for each.
        string[] lines =
        [
            $"{Woman}|0|Wren. You are thin. Is that deliberate?",
            $"{Man}|0|The doubles draw is up.",
            $"{Man}|1|Both of you, court four, at nine sharp.",
            "0|0|I heard that.",
            $"{Woman}|1|Then we are agreed.",
        ];

        foreach (var (line, index) in lines.Select((line, index) => (line.Split('|'), index)))
        {
            var where = $"line {index}, {width} x {height}";
            var shown = Begin("dialogue_line", $"'character': {line[0]}, 'style': {line[1]}, 'text': '{line[2]}'");
            Frames(1.2);
            if (!ShowsWhole(name))
            {
                faults.Add($"the name shows cut after {where}");
            }

            faults.AddRange(DrawnOver(tab).Select(cover => $"{cover} covers the name tab after {where}"));
            // The first tap completes the text if it is still being typed, and the second ends the
            // line. The frames between them are compared as well.
            TapPage();
            Frames(0.3);
            TapPage();
            Frames(0.2);
            Assert.True(shown.IsFinished);

            // Runs 60 frames for each second, so 1.2 gives 72. The window is painted after every
            // step, and the tab's area is compared only while the tab is active; Differs returns
            // null when there is nothing to report.
            void Frames(double seconds)
            {
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    Step();
                    window.Paint();
                    if (tab.IsActiveInHierarchy && window.Differs(Canvas.ScreenRect(tab)) is { } fault)
                    {
                        faults.Add($"{where}, frame {frame}: {fault}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));
    }

    /// <summary>Gives the fixture's speakers other names, and brings them on again under those names.</summary>
    private void Rename(params (int Character, string Name)[] names)
    {
        var profiles = Shared.Profiles.ProfilesContainer;
        // All character profiles are dropped and only the renamed ones put in, so a character that
        // is not listed has no profile afterwards. Profiles of other kinds are kept.
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
        [
            .. profiles.GetAllProfilesIncludingDerived<Profile>().Where(profile => profile is not CharacterProfile),
            .. names.Select(renamed => Decoded<CharacterProfile>($$"""{"id": {{renamed.Character}}, "name": "{{renamed.Name}}"}""")),
        ]);
        foreach (var (character, _) in names)
        {
            // They leave before they enter again, because a character already on the stage would
            // not be brought on under the new name.
            Play("exit", $"'character': {character}");
        }

        Play("enter", $"'character': {Woman}, 'to': 1");
        Play("enter", $"'character': {Man}, 'to': 2");
        Play("enter", "'character': 0, 'to': -1");
    }

    // Every speaker of the shipped episodes by name, with the text of each of their lines in the speech bubble.
    private IEnumerable<(string Speaker, string Text, SpeechBubbleStyle Style)> ShippedLines()
    {
        // The fixture has characters of its own: the names come from the shipped files, and the player's own is as long as it may be.
        var profiles = Path.Combine(Catalogue.AssetsFolder, "Resources", "Profiles", "characters.json");
        // Maps each character's id to its name. Two entries with the same id would make
        // ToDictionary throw.
        var names = new EpisodeScript(File.ReadAllText(profiles)).Instructions.ToDictionary(entry => entry["id"].AsInt, entry => entry["name"].AsText);
        foreach (var path in Directory.GetFiles(Path.Combine(Catalogue.AssetsFolder, "Episodes"), "instructions*.json", SearchOption.AllDirectories))
        {
            foreach (var line in new EpisodeScript(File.ReadAllText(path)).Instructions.Where(entry => entry["type"].AsText == "dialogue_line"))
            {
                // A line without a style counts as style 0, and one without a character as spoken
                // by 0.
                var style = (SpeechBubbleStyle)(line.HasKey("style") ? line["style"].AsInt : 0);
                var speaker = line.HasKey("character") ? line["character"].AsInt : 0;
                if (Styles.Contains(style))
                {
                    // A speaker with no name in the file is taken for the player and gets the
                    // longest name, the hardest one to fit.
                    yield return (names.GetValueOrDefault(speaker) ?? LongestPlayerName, line["text"].AsText, style);
                }
            }
        }
    }

    // The fixture's speakers stand at the left and at the right; a third stands between them.
    private List<(string Place, Vector3 Anchor, Orientation Orientation)> Places()
    {
        // Taken from where the cast really stands, with the middle as the mean of the two: anchors
        // at x 200 and 800 give 500. Three places and two orientations make six combinations.
        var (left, right) = (AnchorOf(Woman), AnchorOf(Man));
        return
        [
            .. from place in new[] { ("left", left), ("right", right), ("middle", (left + right) / 2) }
               from orientation in new[] { Orientation.Right, Orientation.Left }
               select (place.Item1, place.Item2, orientation),
        ];

        Vector3 AnchorOf(int character)
        {
            Cast.Characters.GetDataForCharacter(character, out _, out _, out var data);
            return data.SpeechBubblePosition;
        }
    }

    /// <summary>What is drawn after the tab, where the tab is: a shape by its path, anything else by its rectangle.</summary>
    private static List<string> DrawnOver(SceneObject tab)
    {
        var list = new DrawList();
        list.Collect(Screen.Size);
        var items = list.Items;
        var first = -1;
        var area = SKRect.Empty;
        // Finds the first item that the tab paints and the rectangle around all that it paints.
        // The first bounds are taken as they are, because a union with the empty rectangle could
        // stretch the area to the origin.
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Paints && items[i].Drawable.SceneObject.IsWithin(tab))
            {
                first = first < 0 ? i : first;
                area = area.IsEmpty ? items[i].Bounds : SKRect.Union(area, items[i].Bounds);
            }
        }

        Assert.True(first >= 0, "the name tab is not drawn");

        // Its smoothed edges may meet what lies beside it.
        area.Inflate(-2, -2);
        using var tabRegion = new SKRegion(SKRectI.Round(area));
        var covers = new List<string>();
        // Items are in drawing order, so only those after the tab's first can cover it. That
        // includes foreign items drawn between two parts of the tab.
        for (var i = first + 1; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            // Passes over what paints nothing, what is less than a tenth opaque, and the tab's own
            // parts.
            if (!item.Paints || item.Color.A < 0.1f || item.Drawable.SceneObject.IsWithin(tab))
            {
                continue;
            }

            using var painted = PaintedArea(list, item);
            if (painted.Intersects(tabRegion))
            {
                covers.Add(PathOf(item.Drawable.SceneObject));
            }
        }

        list.Clear();
        return covers;
    }

    /// <summary>
    /// Builds the path from the root down, as in Root/Bubble/Tail, so that a fault tells which
    /// object is in the way.
    /// </summary>
    private static string PathOf(SceneObject part) => part.Parent is { } parent ? $"{PathOf(parent)}/{part.Name}" : part.Name;

    /// <summary>
    /// Returns the screen area that an item paints, after its clips. The caller owns the region and
    /// must dispose of it.
    /// </summary>
    private static SKRegion PaintedArea(DrawList list, in DrawItem item)
    {
        // SetPath only fills a region inside another one, so the whole screen serves as its limit.
        var whole = new SKRegion(SKRectI.Create((int)Screen.Width, (int)Screen.Height));
        var painted = new SKRegion();
        if (item.Drawable is Shape { Path: { } figure } shape)
        {
            using var path = figure.StretchedOver(item.LocalRect);
            path.Transform(item.Matrix.ToSkia());
            // The path is already in screen units, so the outline's width has to be scaled too: a
            // width of 4 under a scale of 1.5 becomes 6.
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = shape.Outline.Width * item.Matrix.M11 };
            using var outlined = stroke.GetFillPath(path) ?? new SKPath();
            // An unfilled shape covers only what its outline covers, so a tab seen through its
            // hollow inside is no fault. A filled one covers its inside and the outline, which
            // reaches beyond the edge by half its width.
            painted.SetPath(shape.IsFilled ? path : outlined, whole);
            if (shape.IsFilled)
            {
                using var line = new SKRegion();
                line.SetPath(outlined, whole);
                painted.Op(line, SKRegionOperation.Union);
            }
        }
        else
        {
            painted.SetRect(SKRectI.Round(item.Bounds));
        }

        // Clips are nested: each one points to the one around it, until ClipItem.None. What is
        // left after all the intersections is the part that can reach the screen.
        for (var index = item.Clip; index != ClipItem.None; index = list.Clips[index].Outer)
        {
            var clip = list.Clips[index];
            using var within = new SKRegion(SKRectI.Round(clip.Area.Transformed(clip.Matrix)));
            painted.Op(within, SKRegionOperation.Intersect);
        }

        whole.Dispose();
        return painted;
    }

    // The tab's own clip opens sideways as the line begins: once it has opened, the name shows from its first letter to its last.
    private static bool ShowsWhole(Label name)
    {
        var text = Canvas.ScreenRect(name);
        // The part seen must be as wide as the text or the label, whichever is narrower, less 1
        // for rounding. A text of 120 in a label of 200 needs 119. A name with no visible part at
        // all counts as not whole.
        return Renderer.TryGetVisibleRect(name.SceneObject, out var seen) && seen.Width >= MathF.Min(text.Width, name.TextBounds.Width) - 1;
    }
}
