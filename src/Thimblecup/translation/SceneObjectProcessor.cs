using Thimblecup.Engine.Core;

namespace Thimblecup.Translation;

/// <summary>Translates the template scene objects of the registry, each object's own components only.</summary>
public sealed class SceneObjectProcessor : AssetTranslator<SceneObject>
{
    public SceneObjectProcessor() => TranslatorManager.OnAssetsLoaded += Run;

    public override TranslatorType TranslatorType => TranslatorType.Resources;

    public override void DoTranslate(TranslationAssets assets)
    {
        foreach (var item in assets.Mapper()[typeof(SceneObject)])
        {
            TranslatorUtils.Translate((SceneObject)item);
        }
    }

    public override void Unsubscribe() => TranslatorManager.OnAssetsLoaded -= Run;
}
