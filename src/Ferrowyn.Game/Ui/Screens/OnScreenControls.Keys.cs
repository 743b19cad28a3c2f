namespace Ferrowyn.Game.Ui.Screens;

// The keys that hold the pads and push buttons, since one mouse cannot hold two of them at once.
public sealed partial class OnScreenControls
{
    private static readonly (Key Key, int Channel, int Value)[] ChannelKeys =
    [
        (Key.Z, 1, -1), (Key.X, 1, 1),
        (Key.A, 2, -1), (Key.S, 2, 1),
        (Key.Q, 3, -1), (Key.W, 3, 1),
        (Key.Digit1, 4, -1), (Key.Digit2, 4, 1),
        (Key.Slash, 5, 1), (Key.Period, 6, 1), (Key.Comma, 7, 1), (Key.M, 8, 1),
    ];

    /// <summary>The value at which keys hold each channel, from channel 1.</summary>
    private readonly int[] keySignals = new int[Block.channelCount];

    private bool AreControlsCovered => Dialog.GetVisibleCount() > 0 || !ui.dialogWaiting.IsHide;

    /// <summary>The key that sends a value on a channel.</summary>
    public static Key GetChannelKey(int channel, int value) =>
        Array.Find(ChannelKeys, entry => entry.Channel == channel && entry.Value == value).Key;

    /// <summary>A screen that shows the controls calls this every frame.</summary>
    public void UpdateKeyInput()
    {
        if (AreControlsCovered)
        {
            ReleaseKeys();
            return;
        }

        foreach (var (key, channel, value) in ChannelKeys)
            KeySignal(key, channel, value);
    }

    /// <summary>Of a pad's two keys the later one counts, and the other again once that is let go.</summary>
    public void KeySignal(Key key, int channel, int value)
    {
        var current = keySignals[channel - 1];
        if (!TutorialManager.Instance.GetChannel(channel))
            HoldByKey(channel, 0);
        else if (Keyboard.IsDown(key) && (current == 0 || Keyboard.WentDown(key)))
            HoldByKey(channel, value);
        else if (!Keyboard.IsDown(key) && current == value)
            HoldByKey(channel, ValueOfHeldKey(channel));
    }

    private static int ValueOfHeldKey(int channel)
    {
        foreach (var entry in ChannelKeys)
        {
            if (entry.Channel == channel && Keyboard.IsDown(entry.Key))
                return entry.Value;
        }

        return 0;
    }

    private void ReleaseKeys()
    {
        for (var channel = 1; channel <= Block.channelCount; channel++)
            HoldByKey(channel, 0);
    }

    private void HoldByKey(int channel, int value)
    {
        if (value == keySignals[channel - 1])
            return;

        keySignals[channel - 1] = value;
        GetControl(channel).Get<Joystick>()?.HoldByKey(value);
        GetControl(channel).Get<JoystickButton>()?.HoldByKey(value != 0);
    }
}
