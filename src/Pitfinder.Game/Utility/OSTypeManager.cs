// Which platform the game believes it runs on; this build always says AOS.
using Pitfinder.Game.Data;

namespace Pitfinder.Game.Utility;

public class OSTypeManager : CSingleton<OSTypeManager>
{
    public CData.OSType osTypeKey = CData.OSType.None;

    public void InitOSType() => osTypeKey = CData.OSType.AOS;

    public CData.OSType GetOSType() => osTypeKey;
}
