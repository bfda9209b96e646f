using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;

namespace Thimblecup.Engine.Tests.UI;

/// <summary>Copies of the draw commands of the frame just run.</summary>
internal static class DrawCapture
{
    public static List<DrawCommand> Frame(GameHost host)
    {
        host.Step();
        return host.Renderer.DrawList.Commands.ToArray().ToList();
    }

    public static List<DrawCommand> Of(DrawCommandKind kind, GameHost host) => Frame(host).Where(c => c.Kind == kind).ToList();
}
