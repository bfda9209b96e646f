namespace Thimblecup.Translation;

/// <summary>A processor that needs no assets; it subscribes itself to the event it serves when created.</summary>
public abstract class Translator
{
    public abstract void DoTranslate();

    /// <summary>Leaves the event it serves (a new start of the engine makes new processors).</summary>
    public abstract void Unsubscribe();
}
