namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>One shape of a face.</summary>
/// <param name="Offset">In ems from the left end of its cluster's baseline, with y pointing down.</param>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);
