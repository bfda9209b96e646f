namespace Thimblecup.World.Dialogue;

/// <summary>Names of the dialogue box's objects that its animations address, shared by the builder and the clips.</summary>
public static class DialogueNames
{
    public const string CANVAS = "Dialogue Canvas";
    public const string ROOT = "Dialogue Box";
    public const string BOX = "Box";
    public const string ARROW = "Arrow";
    public const string ARROW_PATH = BOX + "/" + ARROW;
    public const string PORTRAIT = "Portrait";
    public const string PORTRAIT_PATH = BOX + "/" + PORTRAIT;
}
