using Thimblecup.Engine.UI;

namespace Thimblecup.Scenes;

/// <summary>What a stand-in screen is made of, for its manager to fill in and wire up.</summary>
internal sealed record PlaceholderView(Image Panel, Label Title, Label Caption, IReadOnlyList<Button> Buttons);
