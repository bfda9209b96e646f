namespace Thimblecup.Frame;

/// <summary>Shop prices that belong to no equipment.</summary>
public sealed class OtherParams : SingletonMultiScene<OtherParams>
{
    private int _costCandies = 3;
    private int _costHoney = 5;

    public static int CostCandies => RequiredInstance._costCandies;

    public static int CostHoney => RequiredInstance._costHoney;
}
