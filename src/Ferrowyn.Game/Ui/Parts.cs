namespace Ferrowyn.Game.Ui;

/// <summary>Finds the parts that a template must have, so that a missing one fails at once and by name.</summary>
public static class Parts
{
    extension(SceneObject whole)
    {
        /// <summary>Tries the direct children, then the subtree of each in turn, inactive objects included.</summary>
        public SceneObject Part(string name) =>
            whole.FindDescendant(name) ?? throw new InvalidOperationException($"{whole} has no part \"{name}\".");

        /// <inheritdoc cref="Part(SceneObject, string)"/>
        public T Part<T>(string name)
            where T : class => whole.Part(name).Require<T>();
    }
}
