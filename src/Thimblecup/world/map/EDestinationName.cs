using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Which destination a record is; the achievements read it.</summary>
public enum EDestinationName
{
    None = 0,
    Farm = 1,
    Lake = 2,
    Forest = 3,
    Swamp = 4,
}
