namespace Rumblock.Engine;

/// <summary>How a surface is drawn. Surfaces are drawn in this order.</summary>
public enum Shader
{
    /// <summary>Lit by the sun.</summary>
    Standard,

    /// <summary>Lit, with a lighter rim round each face.</summary>
    Bevelled,

    Unlit,

    /// <summary>A chequered ground whose squares keep a readable size at any camera height.</summary>
    Floor,

    /// <summary>Unlit and blended by its alpha.</summary>
    Transparent,

    /// <summary>Blended, clear in the middle and strong at its silhouette.</summary>
    Bubble,
}
