using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>A processor that works on the translation asset registry.</summary>
public abstract class AssetTranslator
{
    /// <summary>The engine object type it handles.</summary>
    public abstract Type Type { get; }

    public abstract TranslatorType TranslatorType { get; }

    public abstract void DoTranslate(TranslationAssets assets);

    public abstract void Unsubscribe();

    /// <summary>Runs <see cref="DoTranslate"/>; a failure is logged so the processors after it still run.</summary>
    protected void Run(TranslationAssets assets)
    {
        try
        {
            DoTranslate(assets);
        }
        catch (Exception e)
        {
            Log.Error($"Translation: {GetType().Name} failed ({e.GetType().Name}: {e.Message})");
        }
    }
}

/// <summary>An asset processor for one handled type.</summary>
public abstract class AssetTranslator<T> : AssetTranslator
{
    public override Type Type => typeof(T);
}
