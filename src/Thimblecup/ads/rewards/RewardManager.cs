using Thimblecup.Engine.Core;

namespace Thimblecup.Ads.Rewards;

/// <summary>
/// The receiver of rewarded adverts: at most one pending reward, granted once when the report arrives. Its
/// object (named <see cref="GUID"/>) survives scene loads, so a report after a scene change still finds it.
/// </summary>
public sealed class RewardManager : Component
{
    /// <summary>The receiver object's name.</summary>
    public const string GUID = "6f1c3a9e2b8d4f07a5c1e9b3d2f8a640";

    public const string GET_REWARD = "GetReward";

    /// <summary>The reward to grant, or none (a pending reward, not a hook: none is its normal state).</summary>
    public static Action? currentAction { get; set; }

    /// <summary>The live receiver, or null before the first request.</summary>
    public static RewardManager? Receiver => SceneObject.Find(GUID)?.GetComponent<RewardManager>() is { IsDestroyed: false } live ? live : null;

    /// <summary>Requests a rewarded advert that runs <paramref name="action"/> once when granted; a pending reward never granted is dropped.</summary>
    public static void ShowRewardAD(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Receiver == null)
        {
            var obj = new SceneObject(GUID);
            SceneObject.DontDestroyOnLoad(obj);
            obj.AddComponent<RewardManager>();
        }

        currentAction = action;
        ADManager.Instance.ShowRewardAD(GUID, GET_REWARD, null);
    }

    /// <summary>Grants the pending reward; a second report without a new request grants nothing.</summary>
    public void GetReward() => GetRewardGlobal();

    public static void GetRewardGlobal()
    {
        var action = currentAction;
        currentAction = null;
        action?.Invoke();
    }

    [StaticStateReset]
    internal static void Reset() => currentAction = null;
}
