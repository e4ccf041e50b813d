namespace Ostrevan;

/// <summary>The numbers are stored in the preferences and in content.</summary>
public enum MyRuntimePlatform
{
    None = -1,
    OSXEditor = 0,
    OSXPlayer = 1,
    WindowsPlayer = 2,
    WindowsEditor = 7,
    IPhonePlayer = 8,
    Android = 11,
    LinuxPlayer = 13,
    LinuxEditor = 16,
    WebGLPlayer = 17,
    WSAPlayerX86 = 18,
    WSAPlayerX64 = 19,
    WSAPlayerARM = 20,
    PS4 = 25,
    XboxOne = 27,
    tvOS = 31,
    Switch = 32,
    Lumin = 33,
    Stadia = 34,
    Hatch = 52000,
    Steam = 52001,
}
