using Thimblecup.Art.UI;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Scenes;

/// <summary>A scene's colours: its painted backdrop, the tint of its title ribbon and the camera's clear colour.</summary>
internal sealed record SceneLook(BackdropRecipe Backdrop, Color Banner, Color Camera, int BugVariant);
