namespace Thimblecup.Fight.Scene.Cards;

/// <summary>Names of a fight card's objects that its clips address; the builder names them with these.</summary>
public static class FightCardNames
{
    public const string PLAYER_CARD = "Player Card";
    public const string OPPONENT_CARD = "Opponent Card";
    public const string BODY = "Body";
    public const string GLOW = "Glow";
    public const string CONTOUR = "Contour";
    public const string COST = "Cost";
    public const string COST_FILL = "Fill";
    public const string COUNTER = "Play Counter";

    public const string BODY_GLOW = BODY + "/" + GLOW;
}
