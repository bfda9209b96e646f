/*
 * Builds bug species and map destinations in memory, with fixed values for whatever a test doesn't
 * name. Species shares one _catch among its results and gets a single card from Card.
 */
using Thimblecup.Bugs;
using Thimblecup.Capture;
using Thimblecup.Fight;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.World.Map;

/// <summary>Species and destinations made inline, so each test shows exactly what a destination offers.</summary>
internal static class MapSpecies
{
    private static readonly CatchData _catch = new([new CatchDistanceData(2, [new CatchZoneData(true, 0f, 0.4f)])]);

    /// <summary>
    /// Texts and card derive from the id: "ant" gives "ant name" and the card "ant-card".
    /// </summary>
    public static BugDataObject Species(string id, EBugRarity rarity = EBugRarity.Common, int dayLocked = 1) =>
        new(id, id + " name", id + " scientific", id + " description", EBugType.Beetle, rarity, _catch, dayLocked, 1f, 2f,
            new FightStats(5, 5, 5), [Card(id)], ETerrariumSpotType.Ground, false);

    /// <summary>
    /// The ambiance is parsed from the destination's name, so a name that EMusicName lacks makes
    /// Enum.Parse throw.
    /// </summary>
    public static DestinationDataObject Destination(
        EDestinationName name,
        int requiredBootLevel,
        params BugDataObject[] species) =>
        new(name, name.ToString(), requiredBootLevel, species, ambiance: Enum.Parse<Thimblecup.Audio.EMusicName>(name.ToString()));

    private static CardDataObject Card(string id) =>
        new(id + "-card", id, "Does a thing.", id, ECardCategory.Knockback, EAttackAnimation.Attack1, 1, [new CardEffectData(ECardEffect.Knockback, false, null, 1f, 0f)]);
}
