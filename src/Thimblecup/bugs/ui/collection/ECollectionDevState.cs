namespace Thimblecup.Bugs.UI.Collection;

/// <summary>What a collection developer scene shows once its collection is in place.</summary>
public enum ECollectionDevState
{
    Main,
    Strength,
    Team,
    Sale,
    Panel,
}
