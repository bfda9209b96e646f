/*
 * Writes translated texts into the marked static members when TranslatorManager raises
 * OnTranslatorLoaded; constructing the object subscribes it, and Unsubscribe detaches the same
 * handler.
 */
using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>Translates the static members marked with <see cref="TranslateAttribute"/>.</summary>
public sealed class StaticRegionProcessor : Translator
{
    public StaticRegionProcessor() => TranslatorManager.OnTranslatorLoaded += Run;

    public override void DoTranslate()
    {
        foreach (var handle in TranslatorUtils.PackAttribute())
        {
            TranslatorUtils.Translate(handle);
        }
    }

    public override void Unsubscribe() => TranslatorManager.OnTranslatorLoaded -= Run;

    private void Run()
    {
        // An exception stops the remaining handles but does not reach the code raising the event.
        try
        {
            DoTranslate();
        }
        catch (Exception e)
        {
            Log.Error($"Translation: {nameof(StaticRegionProcessor)} failed ({e.GetType().Name}: {e.Message})");
        }
    }
}
