namespace Thimblecup.Engine.Core;

/// <summary>
/// Marks a parameterless static method that puts a class's class-level state back to its start
/// values. <see cref="StaticState.ResetAll"/> calls every such method, so each test starts clean.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class StaticStateResetAttribute : Attribute
{
}
