namespace Vestrel.Engine;

/// <summary>Finds the control that an arrow key leads to.</summary>
internal static class Navigation
{
    // Controls in line that lie this close along the way count as equally near, such as the buttons of one bar: then the straighter.
    private const float InLineStep = 24;

    public static bool IsUncovered(SceneObject target) =>
        Renderer.TryGetVisibleRect(target, out var visible) && EventSystem.Reaches(target, visible.Center);

    /// <summary>
    /// The best of the controls that the player could tap, or scroll to in the same list: near, and straight ahead. One in line with it
    /// comes first, the nearest of them (the next tab of a row, however far, rather than a counter up beside it; the button beneath a
    /// row of cards, from the last card too; the next row of a list beneath a switch at its end). One out of line that lies further aside than ahead is not that way at all, so that an arrow at the end of a
    /// row stops there rather than leaping to another part of the screen. Up and Down go through a screen's sections one by one: what
    /// lies wholly between it and the one in line comes first, however far aside, the nearest of it, as the daily quests beneath a row
    /// of chests come before the achievement under the first chest.
    /// </summary>
    public static SceneObject? Neighbour(SceneObject from, Vector2 direction)
    {
        if (from.Get<Control>() is { } source && source.NavigationTargets.TryGetValue(direction, out var given))
        {
            return given is { IsInteractable: true } ? given.SceneObject : null;
        }

        var uncovered = IsUncovered(from);
        var next = Neighbour(from, Corners(from), uncovered ? from.GetInParents<ScrollView>() : null, direction);
        if (!uncovered || ListAlong(from, direction) is not { } list || IsFurtherAlong(next, from, list, direction))
        {
            return next;
        }

        // The list's next row comes before whatever lies beyond the list, however near, as the bottom bar drawn over the end of a page:
        // the arrow goes on down the list while a row further along holds something to press, built and hidden under the bar or not.
        return Neighbour(from, Corners(from), from.GetInParents<ScrollView>(), direction, list) is { } row
            && IsFurtherAlong(row, from, list, direction)
                ? row
                : FurtherAlong(from, list, direction) ?? next;
    }

    /// <summary>
    /// The part of a list's box that the player sees, in the box's own units: less the bands along its edges that something drawn over
    /// it covers all across, such as the bottom bar over the end of a page, or the top bar over its beginning.
    /// </summary>
    public static Rect SeenBox(ScrollView list)
    {
        var box = list.Viewport.Rect;
        var (low, high) = (Canvas.LocalToScreen(list.Viewport, box.Min), Canvas.LocalToScreen(list.Viewport, box.Max));
        (low, high) = (Vector2.Min(low, high), Vector2.Max(low, high));
        var (from, to) = (low, high);
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? list.Horizontal : list.Vertical))
            {
                continue;
            }

            var along = axis == 0 ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            var length = Vector2.Dot(high - low, along);
            var step = MathF.Max(length / 64, 1);
            while (Vector2.Dot(to - from, along) > length / 2 && IsCoveredAcross(from + (along * 0.5f)))
            {
                from += along * step;
            }

            while (Vector2.Dot(to - from, along) > length / 2 && IsCoveredAcross(to - (along * 0.5f)))
            {
                to -= along * step;
            }

            // Whether a press anywhere along the line across the box at the point lands on something drawn over the list.
            bool IsCoveredAcross(Vector2 point) => new[] { 0.125f, 0.5f, 0.875f }.All(share =>
                EventSystem.HitAt((point * along) + ((low + ((high - low) * share)) * across)) is { } hit && !hit.IsWithin(list.Viewport));
        }

        return Rect.Between(Canvas.ScreenToLocal(list.Viewport, from), Canvas.ScreenToLocal(list.Viewport, to));
    }

    /// <summary>The list around the control that scrolls the way of the arrow, while it may be scrolled.</summary>
    private static ScrollView? ListAlong(SceneObject from, Vector2 direction) =>
        ListsAround(from).FirstOrDefault(list => list.IsActiveAndEnabled && (direction.X != 0 ? list.Horizontal : list.Vertical));

    private static bool IsFurtherAlong(SceneObject? target, SceneObject from, ScrollView list, Vector2 direction) =>
        target is not null && target.IsWithin(list.Content) && Vector2.Dot(CentreOf(target) - CentreOf(from), direction) > 0;

    /// <summary>
    /// A list that builds only the rows in view has none beyond the last of them: the arrow scrolls it on past the control, and goes to
    /// the row that came in, as it would in a list of every row. Where none came, at the list's end, the list goes back as it stood.
    /// </summary>
    private static SceneObject? FurtherAlong(SceneObject from, ScrollView list, Vector2 direction)
    {
        var before = list.Content.AnchoredPosition;
        if (!list.ScrollPast(from, direction, SeenBox(list)))
        {
            return null;
        }

        var next = Neighbour(from, Corners(from), from.GetInParents<ScrollView>(), direction);
        if (IsFurtherAlong(next, from, list, direction))
        {
            return next;
        }

        list.ScrollBackTo(before);
        return null;
    }

    /// <summary>
    /// The control that an arrow leads to from a place in a list where a control stood, such as a quest's Collect that went away as it
    /// was pressed: as if it still stood there.
    /// </summary>
    public static SceneObject? NeighbourOfPlace((Vector2 Min, Vector2 Max) place, ScrollView list, Vector2 direction) =>
        Neighbour(null, place, list, direction);

    /// <param name="within">Where given, only what lies inside this list counts, and all of it is reachable, as the player could scroll to it.</param>
    private static SceneObject? Neighbour(
        SceneObject? from, (Vector2, Vector2) place, ScrollView? list, Vector2 direction, ScrollView? within = null)
    {
        var origin = Centre(place);
        var span = SpanAcross(place, direction);
        var scope = KeysLayer();
        var seen = new Dictionary<ScrollView, (Vector2 Min, Vector2 Max)>();
        var ahead = Control.All
            .Where(control => control.Navigable && control.IsInteractable && control.SceneObject != from
                && IsInReach(scope, control.SceneObject) && (within is null || control.SceneObject.IsWithin(within.Content)))
            .Select(control => (Target: control.SceneObject, Place: SeenFrom(control.SceneObject)))
            .Select(entry => new Candidate(
                entry.Target,
                CentreOf(entry.Target) - origin,
                Overlap(span, SpanAcross(entry.Place, direction)),
                SpanAlong(Corners(entry.Target), origin, direction)))
            .Where(candidate => Vector2.Dot(candidate.Offset, direction) >= 1)
            .ToList();
        var best = ahead
            .Where(candidate => IsAhead(candidate.Offset, direction, candidate.InLine))
            .OrderByDescending(candidate => candidate.InLine)
            .ThenByDescending(candidate => candidate.InLine
                ? -MathF.Round(Vector2.Dot(candidate.Offset, direction) / InLineStep)
                : Vector2.Dot(candidate.Offset, direction) / candidate.Offset.LengthSquared())
            .ThenBy(candidate => Aside(candidate.Offset, direction))
            .FirstOrDefault(candidate => Reachable(candidate.Target));

        // Inside a layer nothing is another part of the screen, and no arrow ends at its edge: where nothing lies that way, as from a
        // popup's Close in its corner to the answers beneath it, the arrow goes to what lies most that way, and where nothing lies that
        // way at all it goes on round the layer as Tab does, Right and Down forward, Left and Up back.
        if (best is null && scope is not null)
        {
            var most = ahead.OrderByDescending(candidate => Vector2.Dot(candidate.Offset, direction) / candidate.Offset.LengthSquared())
                .FirstOrDefault(candidate => Reachable(candidate.Target))?.Target;
            return most ?? (from is not null && Following(from, backwards: direction.X < 0 || direction.Y > 0) is { } next && next != from
                ? next
                : null);
        }

        if (direction.Y == 0 || best is not { InLine: true })
        {
            return best?.Target;
        }

        var beyondFrom = SpanAlong(place, origin, direction).Far;
        return ahead
            .Where(candidate => !candidate.InLine && candidate.Along.Near >= beyondFrom && candidate.Along.Far <= best.Along.Near)
            .OrderBy(candidate => MathF.Round(candidate.Along.Near / InLineStep))
            .ThenBy(candidate => Aside(candidate.Offset, direction))
            .FirstOrDefault(candidate => Reachable(candidate.Target))?.Target ?? best.Target;

        bool Reachable(SceneObject target) =>
            within is not null || IsUncovered(target) || (list is not null && target.GetInParents<ScrollView>() == list);

        // From outside a list, what lies in it is in line by the part of it that the player sees: a card of a page scrolled up under the
        // top bar is not in line with the bar's buttons by the part that the bar covers, so that Right along the bar stays on it.
        (Vector2, Vector2) SeenFrom(SceneObject target)
        {
            var (low, high) = Corners(target);
            (low, high) = (Vector2.Min(low, high), Vector2.Max(low, high));
            foreach (var around in ListsAround(target))
            {
                if (from is not null && from.IsWithin(around.Content))
                {
                    continue;
                }

                if (!seen.TryGetValue(around, out var box))
                {
                    var part = SeenBox(around);
                    var (one, other) = (Canvas.LocalToScreen(around.Viewport, part.Min), Canvas.LocalToScreen(around.Viewport, part.Max));
                    seen[around] = box = (Vector2.Min(one, other), Vector2.Max(one, other));
                }

                var (clippedLow, clippedHigh) = (Vector2.Max(low, box.Min), Vector2.Min(high, box.Max));
                if (clippedLow.X < clippedHigh.X && clippedLow.Y < clippedHigh.Y)
                {
                    (low, high) = (clippedLow, clippedHigh);
                }
            }

            return (low, high);
        }
    }

    private sealed record Candidate(SceneObject Target, Vector2 Offset, bool InLine, (float Near, float Far) Along);

    /// <summary>How far ahead of the point a place on the screen begins and ends, in the direction.</summary>
    private static (float Near, float Far) SpanAlong((Vector2, Vector2) place, Vector2 point, Vector2 direction)
    {
        var (a, b) = place;
        var (one, other) = (Vector2.Dot(a - point, direction), Vector2.Dot(b - point, direction));
        return (MathF.Min(one, other), MathF.Max(one, other));
    }

    private static bool IsAhead(Vector2 offset, Vector2 direction, bool inLine)
    {
        var ahead = Vector2.Dot(offset, direction);
        return ahead >= 1 && (inLine || Aside(offset, direction) <= ahead);
    }

    private static float Aside(Vector2 offset, Vector2 direction) => MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));

    /// <summary>Where a place lies on the screen across the direction: from its bottom to its top for Left and Right.</summary>
    private static (float From, float To) SpanAcross((Vector2, Vector2) place, Vector2 direction)
    {
        var (a, b) = place;
        return direction.X != 0 ? (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)) : (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
    }

    private static bool Overlap((float From, float To) one, (float From, float To) other) => one.From < other.To && other.From < one.To;

    /// <summary>
    /// Where keys begin when nothing is focused: a control that asks to take the first focus, or else the first that the player could
    /// tap, a main action first and a way out last, and in reading order among equals.
    /// Beneath a layer that holds something keys could press, such as a bar's settings, they begin nowhere else: not on the page that
    /// it lies over, which the key would read on.
    /// </summary>
    public static SceneObject? Start() =>
        Layers.Shown().Select(StartWithin).FirstOrDefault(start => start is not null) ?? (KeysLayer() is null ? StartWithin(null) : null);

    /// <summary>The control inside the scope that keys could begin on and that stands nearest the point.</summary>
    public static SceneObject? NearestWithin(SceneObject scope, Vector2 point) =>
        Reachable(Control.All.Where(control => control.SceneObject.IsWithin(scope)))
            .Where(control => control is { Navigable: true, FirstFocus: not FirstFocus.Never })
            .Select(control => control.SceneObject)
            .MinBy(target => Vector2.DistanceSquared(CentreOf(target), point));

    /// <summary>
    /// The control inside the scope that keys could begin on and that stands at the place given, its bottom left and top right on the
    /// screen: the one nearest its middle, if its own middle lies inside it.
    /// </summary>
    public static SceneObject? StandingAt(SceneObject scope, (Vector2, Vector2) place)
    {
        var (one, other) = place;
        var (low, high) = (Vector2.Min(one, other), Vector2.Max(one, other));
        return NearestWithin(scope, (one + other) / 2) is { } nearest && CentreOf(nearest) is var at
            && at.X >= low.X && at.X <= high.X && at.Y >= low.Y && at.Y <= high.Y ? nearest : null;
    }

    /// <summary>Whether keys could press the object now. The button that opened a popup is not, while the popup covers it.</summary>
    public static bool CanPress(SceneObject target) => IsUncovered(target) && target.Get<Control>() is null or { IsInteractable: true };

    private static SceneObject? StartWithin(SceneObject? scope)
    {
        var inside = Control.All.Where(control => scope is null || control.SceneObject.IsWithin(scope)).ToList();
        return inside.FirstOrDefault(control => control is { FirstFocus: FirstFocus.Page, IsInteractable: true } && IsPartlyUncovered(control.SceneObject))
                ?.SceneObject
            ?? Reachable(inside).Where(control => control is { Navigable: true, FirstFocus: not FirstFocus.Never }).OrderBy(control => control.FirstFocusOrder)
                .Select(control => control.SceneObject).FirstOrDefault();
    }

    /// <summary>The page that keys read on, where one lies in reach: over it, only a layer that is part of the page.</summary>
    public static SceneObject? Page()
    {
        var scope = KeysLayer();
        return Control.All.FirstOrDefault(control => control is { FirstFocus: FirstFocus.Page, IsInteractable: true }
            && (scope is null || scope.HasKeysOn(control.SceneObject)) && IsPartlyUncovered(control.SceneObject))?.SceneObject;
    }

    /// <summary>
    /// The layer that keys stay inside: the top one, unless it holds nothing that keys could press, as a tooltip, beneath which keys go
    /// on as before. What lies beside it or beneath it is out of their reach meanwhile; what is drawn over it is not (see IsInReach).
    /// </summary>
    public static Layer? KeysLayer() =>
        Layers.Top is { } top && Control.All.Any(control => control is { Navigable: true, IsInteractable: true } && top.HasKeysOn(control.SceneObject))
            ? top
            : null;

    /// <summary>Whether keys may be on the object now: no layer keeps them elsewhere.</summary>
    public static bool IsInKeysReach(SceneObject target) => IsInReach(KeysLayer(), target);

    /// <summary>
    /// Whether keys inside the layer may go to the object: it lies inside, or it is drawn over the layer where the pointer could press
    /// it, as the top bar over the end of an episode is. What lies beneath the layer or beside it stays out of their reach.
    /// </summary>
    private static bool IsInReach(Layer? scope, SceneObject target) =>
        scope is null || scope.HasKeysOn(target) || (IsUncovered(target) && Renderer.IsDrawnOver(target, scope.Object));

    /// <summary>The next control in reading order, or the one before it, round the end; from none, the first or the last.</summary>
    public static SceneObject? Following(SceneObject? from, bool backwards)
    {
        var order = ReadingOrder(from);
        if (backwards)
        {
            order.Reverse();
        }

        var at = from is null ? -1 : order.IndexOf(from);
        return order.Count == 0 ? null : order[(at + 1) % order.Count];
    }

    /// <summary>The controls that Tab goes through from the object, or from none, in reading order.</summary>
    private static List<SceneObject> ReadingOrder(SceneObject? from)
    {
        // What lies further along a list around it counts, as the player could scroll to it: Tab goes through a whole shop, as Down does,
        // and from a row that scrolls across inside it as well.
        var lists = from is not null && IsUncovered(from) ? ListsAround(from).ToList() : [];
        // The control that it goes on from keeps its place in the order even while it is switched off, as the open tab is.
        // A page that keys read on is a stop of its own, where the ring goes and Space reads on again.
        var (page, scope) = (Page(), KeysLayer());
        return OneStopPerColumn(InReadingOrder(Control.All.Where(control => control.SceneObject == from || control.SceneObject == page || (control is { Navigable: true, IsInteractable: true }
                && IsInReach(scope, control.SceneObject)
                && (IsUncovered(control.SceneObject) || lists.Exists(list => control.SceneObject.IsWithin(list.SceneObject))))), Unseen(lists))
            .Select(control => control.SceneObject).ToList(), from);
    }

    /// <summary>
    /// Where the rows of the lists around the control that lie beyond the end of the part of their box that the player sees are read:
    /// at that end, before whatever lies beyond it, as the bottom bar drawn over the end of a page, and in their own order among
    /// themselves, so that Tab goes down the list row by row and on to the bar only past the last. Rows scrolled away past the beginning
    /// are read where they lie, before everything on the screen, so that Tab round the end from a page's last row comes back to the
    /// page's first, as the shop's.
    /// </summary>
    private static Func<SceneObject, float?> Unseen(List<ScrollView> lists)
    {
        var ends = lists.Where(list => list.Vertical).Select(list =>
        {
            var seen = SeenBox(list);
            var (one, other) = (Canvas.LocalToScreen(list.Viewport, seen.Min), Canvas.LocalToScreen(list.Viewport, seen.Max));
            return (List: list, End: MathF.Min(one.Y, other.Y));
        }).ToList();
        return target => ends.Where(end => target.IsWithin(end.List.Content) && CentreOf(target).Y < end.End)
            .Select(end => (float?)end.End).FirstOrDefault();
    }

    /// <summary>
    /// The next control in reading order from a place in a list where a control stood, such as a quest's Collect that went away as it
    /// was pressed, or the one before it, round the end: as if it still stood there.
    /// </summary>
    public static SceneObject? FollowingPlace(Vector2 point, bool backwards)
    {
        var order = ReadingOrder(null);
        return backwards
            ? order.LastOrDefault(target => Comes(point, PlaceInReading(target))) ?? order.LastOrDefault()
            : order.FirstOrDefault(target => Comes(PlaceInReading(target), point)) ?? order.FirstOrDefault();

        // Whether the one place is read after the other: on a line beneath it, or further along its line.
        static bool Comes(Vector2 place, Vector2 other) =>
            MathF.Round(place.Y) < MathF.Round(other.Y) || (MathF.Round(place.Y) == MathF.Round(other.Y) && place.X > other.X);
    }

    /// <summary>
    /// A list that stands as a column beside the rest of the screen (the levels) is one stop: Tab comes into it at the control there
    /// that lies nearest to where it comes from, and leaves it from any of its controls for what follows the column, so that Tab and
    /// Shift+Tab undo each other there and the arrows walk the column itself.
    /// </summary>
    private static List<SceneObject> OneStopPerColumn(List<SceneObject> order, SceneObject? from)
    {
        var columns = order.Select(target => (Target: target, Column: ColumnAround(target))).Where(entry => entry.Column is not null).ToList();
        if (columns.Count == 0)
        {
            return order;
        }

        var stops = columns.GroupBy(entry => entry.Column!).ToDictionary(
            column => column.Key,
            column => from is not null && from.IsWithin(column.Key.SceneObject)
                ? from
                : column.Select(entry => entry.Target)
                    .MinBy(target => from is null ? 0 : Vector2.DistanceSquared(CentreOf(target), CentreOf(from)))!);
        return [.. order.Where(target => ColumnAround(target) is not { } column || stops[column] == target)];
    }

    private static ScrollView? ColumnAround(SceneObject target) => ListsAround(target).LastOrDefault(IsColumn);

    /// <summary>The lists that hold the object, the innermost first.</summary>
    public static IEnumerable<ScrollView> ListsAround(SceneObject target)
    {
        for (var list = target.GetInParents<ScrollView>(); list is not null; list = list.SceneObject.Parent?.GetInParents<ScrollView>())
        {
            yield return list;
        }
    }

    /// <summary>For a control as large as a page, whose middle a bubble or a choice may well cover.</summary>
    private static bool IsPartlyUncovered(SceneObject target)
    {
        if (!Renderer.TryGetVisibleRect(target, out var visible))
        {
            return false;
        }

        for (var row = 1; row <= 3; row++)
        {
            for (var column = 1; column <= 3; column++)
            {
                if (EventSystem.Reaches(target, visible.Min + (visible.Size * new Vector2(column, row) / 4)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static IEnumerable<Control> Reachable(IEnumerable<Control> controls) =>
        InReadingOrder(controls.Where(control => control.IsInteractable && IsUncovered(control.SceneObject)));

    /// <param name="unseen">Where the control is read, up and down, if not at its own place: see <see cref="Unseen"/>.</param>
    private static IEnumerable<Control> InReadingOrder(IEnumerable<Control> controls, Func<SceneObject, float?>? unseen = null) =>
        controls
            .Select(control => (Control: control, Place: PlaceInReading(control.SceneObject), Centre: CentreOf(control.SceneObject),
                Line: unseen?.Invoke(control.SceneObject)))
            .OrderByDescending(entry => MathF.Round(entry.Line ?? entry.Place.Y))
            .ThenBy(entry => entry.Line is not null)
            .ThenByDescending(entry => entry.Line is null ? 0 : MathF.Round(entry.Place.Y))
            .ThenBy(entry => entry.Place.X)
            .ThenByDescending(entry => MathF.Round(entry.Centre.Y))
            .ThenBy(entry => entry.Centre.X)
            .Select(entry => entry.Control);

    /// <summary>
    /// Where the object is read: its centre, or, inside a list that stands as a column beside the rest of the screen (the levels beside
    /// their rewards), the column's top left, so that the whole column is read where it begins and its rows do not interleave with
    /// what lies beside it.
    /// </summary>
    private static Vector2 PlaceInReading(SceneObject target)
    {
        if (ColumnAround(target) is not { } column)
        {
            return CentreOf(target);
        }

        var (a, b) = Corners(column.SceneObject);
        return new Vector2(MathF.Min(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static bool IsColumn(ScrollView list)
    {
        var (a, b) = Corners(list.SceneObject);
        return list is { Vertical: true, Horizontal: false } && MathF.Abs(b.X - a.X) < Screen.Width / 2;
    }

    private static Vector2 Centre((Vector2 One, Vector2 Other) place) => (place.One + place.Other) / 2;

    /// <summary>The object's bottom left and top right on the screen.</summary>
    public static (Vector2, Vector2) Corners(SceneObject target) =>
        (Canvas.LocalToScreen(target, target.Rect.Min), Canvas.LocalToScreen(target, target.Rect.Max));

    public static Vector2 CentreOf(SceneObject target) => Canvas.LocalToScreen(target, target.Rect.Center);
}
