namespace Thimblecup.Art.Cards;

/// <summary>The small marks that pictures share: up and down arrows, "until the end", "a card joins the deck", "costs less".</summary>
internal static class Badges
{
    public static void Up(Sketch s, float x, float y, float size = 42f) => s.Place(x, y, size, sk => MarkMotifs.Arrow(sk, true));

    public static void Down(Sketch s, float x, float y, float size = 42f) => s.Place(x, y, size, sk => MarkMotifs.Arrow(sk, false));

    /// <summary>An up arrow over a small stat glyph, read as "+ that stat".</summary>
    public static void StatUp(Sketch s, float x, float y, Action<Sketch> glyph, float size = 46f)
    {
        s.Place(x, y, size, glyph);
        s.Place(x + size * 0.42f, y - size * 0.38f, size * 0.6f, sk => MarkMotifs.Arrow(sk, true));
    }

    public static void StatDown(Sketch s, float x, float y, Action<Sketch> glyph, float size = 46f)
    {
        s.Place(x, y, size, glyph);
        s.Place(x + size * 0.42f, y + size * 0.3f, size * 0.6f, sk => MarkMotifs.Arrow(sk, false));
    }

    /// <summary>The golden loop that says "for the rest of the fight".</summary>
    public static void Lasting(Sketch s, float x, float y, float size = 58f) => s.Place(x, y, size, sk => MarkMotifs.Infinity(sk, CardPalette.Gold));

    /// <summary>A fresh card with a plus: "adds a card to your deck".</summary>
    public static void NewCard(Sketch s, float x, float y, float size = 56f)
    {
        s.Place(x, y, size, sk => ThingMotifs.Card(sk, CardPalette.Category(Fight.ECardCategory.Knockback)), 0.18f);
        s.Place(x + size * 0.32f, y + size * 0.3f, size * 0.46f, sk => MarkMotifs.Sign(sk, true, CardPalette.Up));
    }

    /// <summary>"Costs less": a green minus.</summary>
    public static void Cheaper(Sketch s, float x, float y, float size = 44f) => s.Place(x, y, size, sk => MarkMotifs.Sign(sk, false));

    /// <summary>"Costs more": a red plus.</summary>
    public static void Dearer(Sketch s, float x, float y, float size = 44f) => s.Place(x, y, size, sk => MarkMotifs.Sign(sk, true));
}
