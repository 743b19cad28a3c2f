/*
 * Gives each sound a public method without parameters for a button to call, and sends them all
 * through one private Play to the shared SimpleAudioClips.
 */
namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>The sounds that templates give their buttons, as a <see cref="Button.FixedListener"/>.</summary>
public sealed class SoundUI : Component
{
    public void PlayOK() => Play("ui_button_press_a");

    public void PlayCancel() => Play("ui_button_close_c");

    public void PlayTick() => Play("ui_button_press_b");

    public void PlaySupplyboxReceive() => Play("ui_supply_open_b");

    public void PlaySupplyboxGet() => Play("ui_supply_get");

    public void PlayUseGem() => Play("ui_collect_gem");

    public void PlayUseGold() => Play("ui_collect_gold");

    public void PlayUseOil() => Play("ui_use_oil");

    public void PlayOpenDialog() => Play("ui_dialog_open");

    public void PlayItemUnlock() => Play("ui_unlock_block_b");

    /// <summary>
    /// Clips are chosen by plain strings, so the compiler can't catch a misspelt name.
    /// </summary>
    private static void Play(string sound) => SimpleAudioClips.Instance.Play(sound);
}
