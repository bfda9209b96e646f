/*
 * Carries the scene objects of the demo bug panel as one bundle; each property is required and
 * init-only, so a builder that leaves one out does not compile and none can be swapped afterwards.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Menus.Demo;

/// <summary>What the demo panel's builder hands its manager.</summary>
public sealed class DemoBugParts
{
    public required Transform BugHolder { get; init; }
    public required Label TextName { get; init; }
    public required Label TextSize { get; init; }
    public required SceneObject FavStar { get; init; }
    public required SceneObject ShinyStar { get; init; }
    public required Button ButtonLeft { get; init; }
    public required Button ButtonRight { get; init; }
    public required Button ButtonOk { get; init; }
    public required Animator Animator { get; init; }
}
