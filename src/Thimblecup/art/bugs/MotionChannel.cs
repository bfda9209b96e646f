using System.Numerics;

namespace Thimblecup.Art.Bugs;

/// <summary>One animated property of one node, with its rest value (positions; rotations rest at 0, scales at 1).</summary>
internal readonly record struct MotionChannel(string Path, EMotionChannel Kind, Vector2 Rest);
