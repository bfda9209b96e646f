namespace Thimblecup.Engine.Core;

/// <summary>
/// A recipe for an object tree: a function that builds the tree under the given parent and returns
/// its root. Components made while a template builds are woken together once the tree is whole.
/// </summary>
public delegate SceneObject Template(Transform? parent);
