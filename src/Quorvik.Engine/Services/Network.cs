using System.Net.NetworkInformation;

namespace Quorvik.Engine.Services;

/// <summary>How the device reaches the internet, as a phone reports it.</summary>
public enum Reachability { None, Mobile, Local }

public interface INetworkStatus
{
    Reachability Reachability { get; }
}

/// <summary>The operating system's view: any usable network interface counts as a local network.</summary>
public sealed class SystemNetwork : INetworkStatus
{
    public Reachability Reachability => NetworkInterface.GetIsNetworkAvailable() ? Reachability.Local : Reachability.None;
}

/// <summary>A reachability fixed from the command line, for tests and for trying the offline paths.</summary>
public sealed class ForcedNetwork(Reachability reachability) : INetworkStatus
{
    public Reachability Reachability { get; } = reachability;
}
