namespace Kestrune;

/// <summary>Whether the machine counts as fast: more than 2048 MB of memory. True until it starts.</summary>
internal sealed class SystemInfoAccess : SingleInstanceComponent<SystemInfoAccess>
{
    public const long HighPerformanceMemoryMb = 2048;

    /// <summary>Reads the memory; tests give their own.</summary>
    internal static Func<MemoryInfo> ReadMemory { get; set; } = MemoryInfo.Read;

    public bool isDeviceHighPerformance { get; private set; } = true;

    public void CheckSystemInfo() => isDeviceHighPerformance = getTotalMemory() > HighPerformanceMemoryMb;

    public long getAvailMemory() => ReadMemory().AvailableMb;

    public long getTotalMemory() => ReadMemory().TotalMb;

    protected internal override void Start() => CheckSystemInfo();
}
