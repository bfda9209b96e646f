using Thimblecup.Engine.Core;
using Thimblecup.Scenes;

namespace Thimblecup.Translation;

/// <summary>"Dev - Language Card": the main menu with the first start's language card over it.</summary>
public static class LanguageDevScene
{
    public const string NAME = "Dev - Language Card";

    public static void Register() => SceneManager.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        MainMenuSceneBuilder.Build(scene);
        LanguageCard.Open(() => { });
    }
}
