using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Scenes;

/// <summary>
/// Makes a stand-in screen a menu: the arrows, Enter and the pad move between and press its buttons, and the
/// first of them is where the keyboard's first arrow and a pad start.
/// </summary>
internal sealed class PlaceholderMenu : Component
{
    private Button? _first;

    public void Configure(Button? first) => _first = first;

    protected override void Start()
    {
        InputsManager.SetIsInMenu(true);
        InputsManager.SetDefaultSelectedObject(_first?.SceneObject);
    }
}
