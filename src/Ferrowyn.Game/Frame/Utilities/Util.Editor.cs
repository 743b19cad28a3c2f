namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Aids for development tools.</summary>
    public static class Editor
    {
        /// <summary>Drawing in a tool's window. The game has none, so nothing is drawn.</summary>
        public static class GUI
        {
            public static void DrawRect(Rect r, Color color)
            {
            }

            public static void DrawLine(Vector2 a, Vector2 b, Color color)
            {
            }
        }
    }
}
