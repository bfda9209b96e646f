/*
 * Republishes LiveInstance as Current so that tests can compare instances by reference.
 */
using Thimblecup.Frame;

namespace Thimblecup.Tests.Frame;

internal sealed class ProbeSceneManager : Singleton<ProbeSceneManager>
{
    public static ProbeSceneManager? Current => LiveInstance;
}
