using Thimblecup.Engine.Drawing;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// One line of a dialogue: who speaks, their portrait and the text (which may hold rich-text tags).
/// Portraits are painted after the content is read, so the face is looked up when the line is shown.
/// </summary>
public sealed record DialogueInfo
{
    private readonly Func<Sprite?>? _face;

    public DialogueInfo(string name, string dialogue, Func<Sprite?>? face = null)
    {
        Name = name ?? "";
        Dialogue = dialogue ?? "";
        _face = face;
    }

    /// <summary>The speaker's portrait; none until the art code has painted it.</summary>
    public Sprite? Face => _face?.Invoke();

    public string Name { get; }

    public string Dialogue { get; }
}
