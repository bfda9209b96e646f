/*
 * Start-up window options handed to IPlatform.Open; only the title is required.
 */
namespace Thimblecup.Engine.Hosting;

public sealed record WindowSettings(string Title, int Width = 1600, int Height = 900, bool FullScreen = false, bool Resizable = true);
