namespace Thimblecup.Frame;

/// <summary>Shop prices that belong to no equipment, and what each consumable purchase gives.</summary>
public sealed class OtherParams : SingletonMultiScene<OtherParams>
{
    private int _candiesPerPack = 10;
    private int _costCandies = 3;
    private int _honeyPerJar = 1;
    private int _costHoney = 5;

    /// <summary>Candies one candy pack gives.</summary>
    public static int CandiesPerPack => RequiredInstance._candiesPerPack;

    public static int CostCandies => RequiredInstance._costCandies;

    /// <summary>Honey one honey purchase gives.</summary>
    public static int HoneyPerJar => RequiredInstance._honeyPerJar;

    public static int CostHoney => RequiredInstance._costHoney;

    /// <summary>Sets the authored values, as the editor would; the shop content checked them above 0.</summary>
    public void Apply(int candiesPerPack, int costCandies, int honeyPerJar, int costHoney)
    {
        _candiesPerPack = candiesPerPack;
        _costCandies = costCandies;
        _honeyPerJar = honeyPerJar;
        _costHoney = costHoney;
    }
}
