namespace Thimblecup.Engine.Drawing;

public enum DrawCommandKind : byte
{
    /// <summary>A textured (or plain, when the texture is null) quad with four corners and UVs.</summary>
    Quad,

    /// <summary>A textured triangle (fills of radial images).</summary>
    Triangle,

    /// <summary>One run of text in one font, size and colour.</summary>
    Text,

    /// <summary>Restricts later commands to a rectangle, nested with the current one.</summary>
    PushClip,

    PopClip,
}
