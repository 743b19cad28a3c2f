namespace Ferrowyn.Game.Frame.Tasks;

/// <summary>Reports to a callback that the caller may have left out.</summary>
public static class CallbackHelper
{
    public static void SafeRun(Callback? chain, string? error) => chain?.Invoke(error);
}
