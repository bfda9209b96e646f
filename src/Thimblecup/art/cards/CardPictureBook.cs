/*
 * Gathers the pictures of five lists into one name table, built once and only read after that;
 * CardPicturePainter looks names up here and turns a null from Find into an exception.
 */
namespace Thimblecup.Art.Cards;

/// <summary>Every card picture the game can paint, by the image name cards carry in content.</summary>
internal static class CardPictureBook
{
    private static readonly Dictionary<string, Action<Sketch>> _pictures = Build();

    public static IReadOnlyCollection<string> Names => _pictures.Keys;

    public static bool Contains(string imageName) => _pictures.ContainsKey(imageName);

    public static Action<Sketch>? Find(string imageName) => _pictures.GetValueOrDefault(imageName);

    private static Dictionary<string, Action<Sketch>> Build()
    {
        var book = new Dictionary<string, Action<Sketch>>(StringComparer.Ordinal);
        BuffPictures.AddTo(book);
        DebuffPictures.AddTo(book);
        // Writes through the indexer, as DebuffPictures does, so a name in both lists would keep
        // this later picture without an error.
        KnockbackPictures.AddTo(book);
        SpecialPictures.AddTo(book);
        SpecialBuffPictures.AddTo(book);
        return book;
    }
}
