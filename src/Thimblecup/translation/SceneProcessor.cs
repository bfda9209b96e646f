using Thimblecup.Engine.Core;

namespace Thimblecup.Translation;

/// <summary>Scenes are assembled in code with their texts already translated, so nothing is left to do here.</summary>
public sealed class SceneProcessor : AssetTranslator<Scene>
{
    public override TranslatorType TranslatorType => TranslatorType.Runtime;

    public override void DoTranslate(TranslationAssets assets)
    {
    }

    public override void Unsubscribe()
    {
    }
}
