namespace Vestrel.Autoplay;

/// <summary>Plays whatever scene is running as a person would: by looking at the screen and using the pointer and the keys.</summary>
/// <param name="frame">Runs one frame of <see cref="FrameSeconds"/>; by default, of the engine alone.</param>
/// <param name="hands">Where the taps and keys enter; by default, beneath the window.</param>
public sealed class Player(Action? frame = null, IHands? hands = null)
{
    public const float FrameSeconds = 1f / 60;
    public const float Patience = 30;

    private const float CoveredPatience = 5;
    private const float TapSeconds = 0.05f;
    private const float DragSeconds = 0.25f;
    private const float ShotScale = 0.5f;

    public IHands Hands { get; set; } = hands ?? EngineHands.Instance;

    // Where and when the last touch let go: an aimed tap at that spot waits out a double click.
    private (Vector2 At, double When)? _lastTouch;

    // Where a drag left the finger down, until it is released.
    private Vector2? _heldAt;

    /// <summary>
    /// Whether every frame is held to its looks: no control that decides is drawn ready where the hand in use would have its press
    /// refused. The walks over every screen set it.
    /// </summary>
    public bool JudgesEveryFrame { get; set; }

    public void Frame()
    {
        if (frame is null)
        {
            Runtime.Step(FrameSeconds);
        }
        else
        {
            frame();
        }

        if (JudgesEveryFrame && Control.DrawnReadyThoughRefusing() is { } misleading)
        {
            throw new StepFailedException($"{misleading.SceneObject.Name} is drawn ready, but a {Input.Scheme} press there would be refused");
        }
    }

    public void Run(float seconds)
    {
        for (var left = FramesIn(seconds); left > 0; left--)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds, and answers whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = Patience)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            Frame();
        }

        return true;
    }

    public void Wait(Target target) => Expect(() => target.Find().Any(), $"{target} did not appear");

    public void Gone(Target target) => Expect(() => !target.Find().Any(), $"{target} did not go away");

    /// <summary>Fails where something of another layer of the screen is drawn over the target's words, or over the target.</summary>
    public void Readable(Target target)
    {
        Wait(target);
        var seen = Best(target)!.Value.Subject!;
        var area = seen.Get<Label>() is { } label
            ? Rect.Between(Canvas.LocalToScreen(seen, label.TextBounds.Min), Canvas.LocalToScreen(seen, label.TextBounds.Max))
            : Canvas.ScreenRect(seen);
        if (Renderer.IsOverlaid(seen, area))
        {
            throw new StepFailedException($"{target} is drawn over");
        }
    }

    public void Tap(Target target) => Hold(target, TapSeconds);

    public void Hold(Target target, float seconds)
    {
        var point = Aim(target);
        AwaitDoubleClick(point);
        ComeOnto(point);
        Touch(point, seconds);
    }

    /// <summary>
    /// Taps as an impatient player does: as soon as the target is seen, without waiting for input to be on or for the target to stand
    /// still. What is drawn settled and looks pressable must take such a press.
    /// </summary>
    public void TapAtOnce(Target target)
    {
        Wait(target);
        Touch(Best(target)?.Point ?? throw new StepFailedException($"{target} went away before it could be tapped"));
    }

    /// <summary>
    /// Taps as a hand on a mouse does: the pointer travels to the target, rests there for a while, and presses where it rests, whatever
    /// has come under it meanwhile.
    /// </summary>
    public void TapAfter(Target target, float restSeconds) => TravelRestAndPress(Aim(target), restSeconds);

    /// <summary>
    /// The same, but the pointer sets off as soon as the target is seen, as a hand that goes for a popup's button as it opens does, and
    /// presses where it rests whether or not what lies there has come to stand.
    /// </summary>
    public void TapAtOnceAfter(Target target, float restSeconds)
    {
        Wait(target);
        TravelRestAndPress(Best(target)?.Point ?? throw new StepFailedException($"{target} went away before it could be tapped"), restSeconds);
    }

    private void TravelRestAndPress(Vector2 point, float restSeconds)
    {
        Hands.Travel(point, Frame);
        Run(restSeconds);
        PressAsItLooks(point);
    }

    /// <summary>
    /// Presses where the hand rests, and holds a control that decides there to the look that it showed as the press came: held, it
    /// refuses the press; ready, it takes it. A look that says otherwise misleads the player, who judges by it.
    /// </summary>
    private void PressAsItLooks(Vector2 point)
    {
        var before = Input.LastJudgedPress;
        Touch(point);
        if (Input.LastJudgedPress is { } judged && !ReferenceEquals(judged, before) && judged.LookedHeld == judged.Reached)
        {
            throw new StepFailedException(judged.LookedHeld
                ? $"{judged.Control.SceneObject.Name} took the press though it looked held"
                : $"{judged.Control.SceneObject.Name} refused the press though it looked ready");
        }
    }

    public void Drag(PointTarget from, PointTarget to)
    {
        AwaitInput();
        Swipe(from.ScreenPoint, to.ScreenPoint);
    }

    /// <summary>Drags as <see cref="Drag"/> does, but keeps the finger down at the end, so that what goes with a drag can be seen.</summary>
    public void DragAndHold(PointTarget from, PointTarget to)
    {
        AwaitInput();
        Swipe(from.ScreenPoint, to.ScreenPoint, lift: false);
        _heldAt = to.ScreenPoint;
    }

    /// <summary>Lifts the finger that a drag left down, where it is.</summary>
    public void Release()
    {
        Expect(() => _heldAt is not null, "no drag is held");
        Lift(_heldAt!.Value);
        _heldAt = null;
    }

    public void Wheel(Target target, float notches)
    {
        Hands.Wheel(Aim(target), notches);
        Frame();
    }

    public void Type(string text)
    {
        Expect(() => Input.WantsText, "no text field is being edited");
        Hands.Type(text, Frame);
        Frame();
    }

    /// <summary>
    /// Presses a key as a player who looks does: Enter or Space only once the ring has rested on a control that decides, as the player
    /// sees it stop showing itself held.
    /// </summary>
    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (key is Key.Enter or Key.Space)
        {
            RunUntil(() => !Input.KeysRest, Readiness.RestSeconds + 1);
        }

        PressAtOnce(key, modifiers);
    }

    /// <summary>
    /// Leans on a key for a while: after half a second, the window repeats it as it does, or with the gap given between each repeat's
    /// release and its press.
    /// </summary>
    public void HoldKey(Key key, KeyModifiers modifiers, float seconds, double? gap = null)
    {
        Hands.PressKey(key, modifiers);
        Frame();
        for (var frames = 1; frames < FramesIn(seconds); frames++)
        {
            if (frames >= FramesIn(0.5f) && frames % 2 == 0)
            {
                Hands.RepeatKey(key, modifiers, gap, Frame);
            }

            Frame();
        }

        Hands.ReleaseKey(key, modifiers);
        Frame();
    }

    /// <summary>Presses a key without looking, as a reader's stream of keys does: no rest of the ring is waited for.</summary>
    public void PressAtOnce(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Hands.PressKey(key, modifiers);
        Frame();
        Hands.ReleaseKey(key, modifiers);
        Frame();
    }

    /// <summary>
    /// Presses a key at every interval until the target is seen, as a player who only reads on does. Gives up once the screen has said
    /// nothing new for as long as patience lasts: the keys no longer move anything on, or only open and close the same things.
    /// </summary>
    public void PressEvery(float seconds, KeyStroke stroke, Target target) =>
        Every(seconds, () => PressAtOnce(stroke.Key, stroke.Modifiers), stroke.Key.ToString(), target);

    /// <summary>
    /// Taps one spot at every interval until the target is seen, as a reader who clicks on where the hand rests does, whatever comes
    /// up there; gives up as <see cref="PressEvery"/> does.
    /// </summary>
    public void TapEvery(float seconds, PointTarget spot, Target target)
    {
        // The hands that tap may need the window that a frame opens.
        Frame();
        Every(seconds, () => PressAsItLooks(spot.ScreenPoint), $"tapping {spot}", target);
    }

    private void Every(float seconds, Action press, string what, Target target)
    {
        var (seen, stillSeconds) = (new HashSet<string>(), 0f);
        while (!target.Find().Any())
        {
            stillSeconds = Sight.Texts().Count(seen.Add) > 0 ? 0 : stillSeconds + seconds;
            if (stillSeconds > Patience)
            {
                throw new StepFailedException($"{what} did not get to {target}");
            }

            press();
            RunUntil(() => target.Find().Any(), seconds);
        }
    }

    /// <summary>Draws the screen into a PNG file, a portrait one at half size unless told otherwise.</summary>
    public void Shot(string path, float? scale = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var picture = Renderer.Screenshot(scale ?? (Screen.Height > Screen.Width ? ShotScale : 1));
        File.WriteAllBytes(path, picture.EncodePng());
    }

    /// <summary>Presses and releases at a screen point, coming onto what lies there as a hand that aims at it does.</summary>
    public void TouchOnto(Vector2 point)
    {
        ComeOnto(point);
        Touch(point);
    }

    /// <summary>Presses and releases at a screen point at once, ready or not.</summary>
    public void Touch(Vector2 point, float seconds = TapSeconds)
    {
        ApproachWithHands(point);
        Hands.Press(point);
        Run(seconds);
        Lift(point);
    }

    /// <summary>Drags between two screen points at once, and lets go while still moving.</summary>
    public void Swipe(Vector2 from, Vector2 to, bool lift = true)
    {
        ApproachWithHands(from);
        Hands.Press(from);
        Frame();
        var steps = FramesIn(DragSeconds);
        for (var step = 1; step <= steps; step++)
        {
            Hands.Move(Vector2.Lerp(from, to, (float)step / steps));
            Frame();
        }

        if (lift)
        {
            Lift(to);
        }
    }

    private static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));

    private static Sighting? Best(Target target) =>
        target.Find().OrderByDescending(seen => seen.IsButton).ThenByDescending(seen => seen.IsControl).ThenByDescending(seen => seen.IsTappable)
            .Cast<Sighting?>().FirstOrDefault();

    /// <summary>
    /// A hand that aims comes onto what it presses. One that rests on it already, since it came up under the hand, moves off it first:
    /// a button that decides takes a press at the spot of the one before only from a pointer that moved meanwhile.
    /// </summary>
    private void ComeOnto(Vector2 point)
    {
        var aimed = Bubbling.Receiver<IClickHandler>(EventSystem.HitAt(point));
        if (aimed is not null && Bubbling.Receiver<IClickHandler>(EventSystem.HitAt(Input.PointerPosition)) == aimed)
        {
            // Off it for a frame at least, as a hand that goes and comes back is: the look that it shows is the one drawn meanwhile.
            Hands.Move(new Vector2(-1, -1));
            Frame();
        }
    }

    /// <summary>
    /// A hand that aims at something new where it has just clicked does not make a double click of it, whose second press reaches
    /// nothing that a closing layer left beneath.
    /// </summary>
    private void AwaitDoubleClick(Vector2 point)
    {
        if (_lastTouch is { } last && Vector2.Distance(point, last.At) <= PointerModule.DragThreshold)
        {
            Run((float)Math.Max(0, Readiness.DoubleClickSeconds + 0.05 - (FrameTime.RealNow - last.When)));
        }
    }

    private void ApproachWithHands(Vector2 point)
    {
        if (Hands.Approach(point))
        {
            Frame();
        }
    }

    // Until the game has taken the release, whose click the press was for: by hand it comes through the desktop some frames later,
    // and a step that closes the game meanwhile would leave the click unmade.
    private void Lift(Vector2 point)
    {
        Hands.Release(point);
        _lastTouch = (point, FrameTime.RealNow);
        Frame();
        Expect(() => !Input.IsHeld(PointerButton.Left), "the game never took the release");
    }

    /// <summary>Waits until the target stands still and is uncovered. One that stays covered is tapped all the same.</summary>
    private Vector2 Aim(Target target)
    {
        Wait(target);
        AwaitInput();
        Sighting? seen = null;
        RunUntil(IsReady, CoveredPatience);
        return seen?.Point ?? throw new StepFailedException($"{target} went away before it could be tapped");

        bool IsReady()
        {
            var before = seen;
            seen = Best(target);
            return EventSystem.Current is not null && seen is { IsTappable: true } && (seen.Value.Point - before?.Point)?.Length() < 1;
        }
    }

    private void AwaitInput() => Expect(() => EventSystem.Current is not null, "input stayed switched off");

    private void Expect(Func<bool> condition, string complaint)
    {
        if (!RunUntil(condition))
        {
            throw new StepFailedException(complaint);
        }
    }
}
