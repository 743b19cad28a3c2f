using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Random;

/// <summary>
/// A player who tries anything: he presses what he sees, mostly a control and now and then anywhere, holds, drags,
/// turns the wheel, hits the game's keys and types into fields, with short pauses between. One seed always does the
/// same, so a run can be played again from its seed.
/// </summary>
internal sealed class RandomPlayer(GameDriver game, int seed)
{
    private const int InputsRemembered = 30;
    private const float ShortDragPixels = 80f;

    private static readonly Key[] EditingKeys =
        [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Enter];

    private static readonly Key[] Shortcuts = [Key.A, Key.C, Key.V, Key.X, Key.Z];

    // Letters of several scripts, a space and the signs that names and messages tend to hold.
    private const string Typed = "abcXYZ019 _-.!éßçжпأبت한글ไทย";

    private readonly System.Random random = new(seed);
    private readonly Queue<string> lastInputs = new();

    /// <summary>The newest inputs, one a line, oldest first.</summary>
    public string LastInputs => string.Join('\n', lastInputs);

    /// <summary>Gives one input and waits a moment of game time.</summary>
    public void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.40)
            ClickControl();
        else if (roll < 0.43)
            DoubleClickControl();
        else if (roll < 0.50)
            Click(AnyPoint(), "anywhere");
        else if (roll < 0.55)
            HoldControl();
        else if (roll < 0.68)
            Drag();
        else if (roll < 0.70)
            Pinch();
        else if (roll < 0.74)
            TurnWheel();
        else
            PressKey();

        game.RunSeconds(Pause());
    }

    /// <summary>Keeps a step that was taken on the player's behalf among the inputs.</summary>
    public void Note(string input)
    {
        if (lastInputs.Count == InputsRemembered)
            lastInputs.Dequeue();

        lastInputs.Enqueue(input);
    }

    private void ClickControl()
    {
        if (AnyControl() is (var control, var point))
            Click(point, NameOf(control));
        else
            Click(AnyPoint(), "anywhere");
    }

    private void Click(Vector2 point, string what)
    {
        Note($"click {what} at {Text(point)}");
        game.MoveMouse(point);
        game.ClickAt(point);
    }

    /// <summary>Two clicks on one control in two frames, as an impatient player gives them.</summary>
    private void DoubleClickControl()
    {
        if (AnyControl() is not (var control, var point))
            return;

        Note($"double-click {NameOf(control)} at {Text(point)}");
        game.MoveMouse(point);
        game.ClickAt(point);
        game.ClickAt(point);
    }

    /// <summary>Two fingers of a touch screen that spread or close and turn, about a point.</summary>
    private void Pinch()
    {
        var (centre, spread, turn) = (AnyPoint(), Between(20, 200), Between(-1, 1));
        var frames = random.Next(3, 20);
        Note($"pinch about {Text(centre)} from {spread:0} px by {turn:0.00} rad in {frames} frames");
        game.Fingers(TouchPhase.Began, Fingers(centre, spread, 0f));
        for (var frame = 1; frame <= frames; frame++)
        {
            var share = frame / (float)frames;
            game.Fingers(TouchPhase.Moved, Fingers(centre, spread * (1f + share * turn), turn * share));
        }

        game.Fingers(TouchPhase.Ended, Fingers(centre, spread * (1f + turn), turn));
    }

    /// <summary>The mouse is finger 0, so these are 1 and 2, on either side of a centre.</summary>
    private static (int Id, Vector2 ScreenPoint)[] Fingers(Vector2 centre, float spread, float angle)
    {
        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * spread / 2f;
        return [(1, OnScreen(centre - offset)), (2, OnScreen(centre + offset))];
    }

    private void HoldControl()
    {
        var (what, point) = AnyControl() is (var control, var onIt) ? (NameOf(control), onIt) : ("anywhere", AnyPoint());
        var seconds = Between(0.5, 1.5);
        Note($"hold {what} at {Text(point)} for {seconds:0.00} s");
        game.MouseDown(point);
        game.RunSeconds(seconds);
        game.MouseUp();
    }

    /// <summary>From a control, a block of the vehicle being designed, or anywhere; a short way or across the screen.</summary>
    private void Drag()
    {
        var (what, from) = (random.NextDouble(), AnyControl()) switch
        {
            ( < 0.5, var (control, point)) => (NameOf(control), point),
            ( < 0.7, _) when BlockOnDesign() is { } block => ("a block", block),
            _ => ("anywhere", AnyPoint()),
        };
        var to = random.NextDouble() < 0.5
            ? OnScreen(from + (new Vector2(Between(-1, 1), Between(-1, 1)) * ShortDragPixels))
            : AnyPoint();
        var frames = random.Next(2, 41);
        Note($"drag {what} from {Text(from)} to {Text(to)} in {frames} frames");
        game.Drag(from, to, frames);
    }

    private void TurnWheel()
    {
        var point = AnyControl() is (_, var onControl) && random.NextDouble() < 0.5 ? onControl : AnyPoint();
        var notches = random.Next(1, 4) * (random.NextDouble() < 0.5 ? -1 : 1);
        Note($"wheel {notches} at {Text(point)}");
        game.TurnWheel(point, notches);
    }

    private void PressKey()
    {
        if (game.Host.TextEntryCaret is not null && random.NextDouble() < 0.6)
        {
            TypeOrEdit();
            return;
        }

        var roll = random.NextDouble();
        if (roll < 0.2)
            Press(Key.Escape);
        else if (roll < 0.55)
            HoldPadKey();
        else if (roll < 0.65)
            Press(Key.Enter);
        else if (roll < 0.7)
            Press(Key.Space);
        else
            Press(Key.A + random.Next(Key.Z - Key.A + 1));
    }

    /// <summary>A key of a pad or a push button, held for a while as a driver does.</summary>
    private void HoldPadKey()
    {
        var channel = random.Next(1, Block.channelCount + 1);
        var value = random.NextDouble() < 0.5 ? 1 : -1;
        var key = OnScreenControls.GetChannelKey(channel, value) is var found and not Key.None
            ? found
            : OnScreenControls.GetChannelKey(channel, 1);
        var seconds = Between(0.1, 2);
        Note($"hold the key {key} for {seconds:0.00} s");
        game.KeyDown(key);
        game.RunSeconds(seconds);
        game.KeyUp(key);
    }

    private void TypeOrEdit()
    {
        var roll = random.NextDouble();
        if (roll < 0.6)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 11)).Select(_ => Typed[random.Next(Typed.Length)]));
            Note($"type \"{text}\"");
            game.Type(text);
        }
        else if (roll < 0.85)
        {
            Press(EditingKeys[random.Next(EditingKeys.Length)]);
        }
        else
        {
            Press(Shortcuts[random.Next(Shortcuts.Length)], KeyModifiers.Shortcut);
        }
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Note(modifiers == KeyModifiers.None ? $"press {key}" : $"press {modifiers}+{key}");
        game.Press(key, modifiers);
    }

    private (SceneObject Control, Vector2 Point)? AnyControl() =>
        game.ReachableControls() is { Count: > 0 } controls ? controls[random.Next(controls.Count)] : null;

    private Vector2? BlockOnDesign()
    {
        if (!UI.Instance.IsLayoutDesign() || BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot) is not
            { Count: > 0 } blocks)
            return null;

        var point = Camera.Main.WorldToScreen(blocks[random.Next(blocks.Count)].BoundsCenter);
        return Screen.Bounds.Contains(point) ? point : null;
    }

    private static Vector2 OnScreen(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, Screen.Size - Vector2.One);

    private Vector2 AnyPoint() => new(Between(0, Screen.Width), Between(0, Screen.Height));

    /// <summary>Mostly a moment, sometimes a few seconds, in which a fight or a timer goes on.</summary>
    private double Pause() => random.NextDouble() switch
    {
        < 0.7 => Between(0.02, 0.4),
        < 0.95 => Between(0.4, 1.5),
        _ => Between(2, 6),
    };

    private float Between(double least, double most) => (float)(least + (random.NextDouble() * (most - least)));

    private static string NameOf(SceneObject control) =>
        control.Parent is { } parent ? $"{parent.Name}/{control.Name}" : control.Name;

    private static string Text(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");
}
