namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>
/// The place of a prompt that asks the player for a permission. The game needs none, so it has no template, shows
/// nothing and never answers.
/// </summary>
public sealed class DialogPermission : Component
{
    public void Show(string message, bool callbackAnyway, Action<bool>? callback)
    {
    }

    /// <summary>Steps that ask and then wait for the answer, which is to say for ever.</summary>
    public IEnumerator<Wait> Wait(string message)
    {
        var isAnswered = false;
        Show(message, callbackAnyway: true, _ => isAnswered = true);
        yield return Engine.Timing.Wait.Until(() => isAnswered);
    }

    /// <summary>What the prompt's buttons would do.</summary>
    public void Answer(bool isGranted, Action<bool>? callback)
    {
        Object.Active = false;
        callback?.Invoke(isGranted);
    }
}
