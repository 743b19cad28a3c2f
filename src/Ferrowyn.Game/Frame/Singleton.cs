namespace Ferrowyn.Game.Frame;

/// <summary>Gives a class one instance for the whole run, made on first use.</summary>
public class Singleton<T>
    where T : class, new()
{
    public static T Instance => PerRun<T>.Value;
}
