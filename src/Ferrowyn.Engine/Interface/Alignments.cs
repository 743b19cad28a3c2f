namespace Ferrowyn.Engine.Interface;

/// <summary>Turns an alignment into numbers.</summary>
public static class Alignments
{
    extension(Alignment alignment)
    {
        /// <summary>The place as a share of a rectangle, as anchors and pivots take it.</summary>
        public Vector2 Point => new((int)alignment % 3 / 2f, 1f - (int)alignment / 3 / 2f);
    }
}
