using System.Globalization;
using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.UI;
using Thimblecup.Tests.Art;
using Thimblecup.World.Map.Content;
using Xunit.Abstractions;

namespace Thimblecup.Tests.Bugs.UI.Bugpedia;

/// <summary>
/// An undiscovered species is known by its silhouette alone, so the species of one destination must not share
/// one: each is drawn as the bugpedia draws it (its silhouette in an entry's picture box, aspect kept) and every
/// pair of a destination is compared by the overlap of their shapes, centred on each other.
/// </summary>
public sealed class BugpediaSilhouetteTests(ITestOutputHelper output) : ArtTestBase
{
    private const float MAX_OVERLAP = 0.90f;

    [Fact]
    public void NoTwoSpeciesOfADestinationShareASilhouette()
    {
        var shapes = new Dictionary<BugDataObject, Shape>();
        var pairs = new List<(string Destination, BugDataObject A, BugDataObject B, float Overlap)>();
        foreach (var destination in DestinationsContent.Default.Destinations)
        {
            var species = destination.BugsData;
            for (var i = 0; i < species.Count; i++)
            {
                for (var j = i + 1; j < species.Count; j++)
                {
                    var a = ShapeOf(species[i], shapes);
                    var b = ShapeOf(species[j], shapes);
                    pairs.Add((destination.Name, species[i], species[j], a.Overlap(b)));
                }
            }
        }

        var worst = pairs.OrderByDescending(p => p.Overlap).Take(5)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Destination}: {p.A.BugSpeciesID} / {p.B.BugSpeciesID} {p.Overlap:0.000}")).ToList();
        output.WriteLine(string.Join(Environment.NewLine, worst));
        Assert.NotEmpty(pairs);
        Assert.True(pairs.All(p => p.Overlap <= MAX_OVERLAP), "Silhouettes too alike:" + Environment.NewLine + string.Join(Environment.NewLine, worst));
    }

    private Shape ShapeOf(BugDataObject species, Dictionary<BugDataObject, Shape> shapes)
    {
        if (!shapes.TryGetValue(species, out var shape))
        {
            shape = Shape.Of(Render(PokedexBug.PictureSource(species).Silhouette));
            Assert.True(shape.Area > 0, $"{species.BugSpeciesID} has an empty silhouette");
            shapes[species] = shape;
        }

        return shape;
    }

    /// <summary>The silhouette as the bugpedia's mask image draws it: fitted into the entry's picture box, aspect kept.</summary>
    private RenderTexture Render(Sprite silhouette)
    {
        var size = PokedexPanelBuilder.PictureSize;
        var image = SceneObject.CreateUI("Silhouette", Canvas.Transform).AddComponent<Image>();
        image.RectTransform.Place(Vector2.Zero, Vector2.Zero, size, Vector2.Zero);
        image.PreserveAspect = true;
        image.Sprite = silhouette;
        var target = new RenderTexture((int)size.X, (int)size.Y, "silhouette check");
        image.Emit(target.Commands, image.RectTransform.LocalToWorld, 1f);
        Application.RenderToTexture(target);
        SceneObject.Destroy(image.SceneObject);
        return target;
    }

    /// <summary>The opaque pixels of a picture and the centre of their bounding box.</summary>
    private sealed class Shape
    {
        private readonly bool[] _opaque;
        private readonly int _width;
        private readonly int _height;

        private Shape(bool[] opaque, int width, int height, int area, Vector2 centre) =>
            (_opaque, _width, _height, Area, Centre) = (opaque, width, height, area, centre);

        public int Area { get; }

        public Vector2 Centre { get; }

        public static Shape Of(Texture texture)
        {
            var (w, h) = (texture.Width, texture.Height);
            var opaque = new bool[w * h];
            int minX = w, minY = h, maxX = -1, maxY = -1, area = 0;
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    if (texture.Pixels[(y * w) + x].A < 128)
                    {
                        continue;
                    }

                    opaque[(y * w) + x] = true;
                    area++;
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }

            return new Shape(opaque, w, h, area, new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f));
        }

        /// <summary>Intersection over union of the two shapes, <paramref name="other"/> moved so the bounding boxes' centres meet.</summary>
        public float Overlap(Shape other)
        {
            var dx = (int)MathF.Round(other.Centre.X - Centre.X);
            var dy = (int)MathF.Round(other.Centre.Y - Centre.Y);
            var both = 0;
            for (var y = 0; y < _height; y++)
            {
                for (var x = 0; x < _width; x++)
                {
                    if (_opaque[(y * _width) + x] && other.IsOpaque(x + dx, y + dy))
                    {
                        both++;
                    }
                }
            }

            return both / (float)(Area + other.Area - both);
        }

        private bool IsOpaque(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height && _opaque[(y * _width) + x];
    }
}
