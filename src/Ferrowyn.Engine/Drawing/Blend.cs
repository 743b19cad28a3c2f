namespace Ferrowyn.Engine.Drawing;

/// <summary>How a picture, its colour and what lies behind it are combined. Alpha always multiplies.</summary>
public enum Blend
{
    /// <summary>The colour multiplies the picture: white leaves it as it is.</summary>
    Tinted,

    /// <summary>The colour is added to the picture: black leaves it as it is, white makes a white silhouette.</summary>
    AddColor,

    /// <summary>The tinted picture is added to what lies behind it, as light is.</summary>
    Additive,
}
