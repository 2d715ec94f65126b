namespace Dovel.Services;

/// <summary>The state of one rewarded-ad attempt.</summary>
public enum E_ADState
{
    IDLE = 0,
    LOAD = 1,
    SHOW_RESERVATION = 2,
    LOADCOMPLETE = 3,
    LOADFAILED = 4,
    SHOW = 5,
}
