namespace Thimblecup.Frame;

/// <summary>Colours, icons and badge sprites of the screens; filled as the screens arrive.</summary>
public sealed class UIParams : SingletonMultiScene<UIParams>
{
}
