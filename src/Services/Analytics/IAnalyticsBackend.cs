namespace Rumblock.Services;

public enum DependencyStatus { Available, Unavailable }

public enum ConsentType { AnalyticsStorage, AdStorage, AdUserData, AdPersonalization }

public enum ConsentStatus { Granted, Denied }

/// <summary>Thrown for a call that the analytics back end can't take before it has started.</summary>
public sealed class BackendNotStartedException() : InvalidOperationException("The analytics back end has not started.");

/// <summary>Where analytics events go. Events and user properties may be handed over before it has started.</summary>
public interface IAnalyticsBackend
{
    /// <summary>Starts the back end, if it can run.</summary>
    Task<DependencyStatus> CheckAndFixDependencies();

    /// <exception cref="BackendNotStartedException"/>
    void SetCollectionEnabled(bool enabled);

    /// <exception cref="BackendNotStartedException"/>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> signals);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params IReadOnlyList<EventParameter> parameters);
}
