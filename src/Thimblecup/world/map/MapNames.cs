namespace Thimblecup.World.Map;

/// <summary>Names of the map's objects that its animations address by path; the builders name the objects with them.</summary>
public static class MapNames
{
    /// <summary>The body of a destination's card, right under the holder whose animator opens and closes it.</summary>
    public const string CARD = "Card";
}
