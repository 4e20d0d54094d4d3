using Korvel.Common.Async.Operations;

namespace Rumblock.Services;

public enum MessagingStatus { Unknown, NotRequired, Required, Obtained }

public enum PrivacyOptionsRequirement { Unknown, NotRequired, Required }

/// <summary>A consent form that is ready to be shown.</summary>
public interface IConsentForm
{
    /// <summary>Ends when the player has answered.</summary>
    Task<OperationResult> Show();
}

/// <summary>Asks the player for consent purpose by purpose, and keeps the answer under the <see cref="Tcf"/> keys. Its tasks end on the main thread, or never.</summary>
public interface IConsentMessaging
{
    /// <summary>Unknown until <see cref="Update"/> has succeeded.</summary>
    MessagingStatus Status { get; }

    /// <summary>Whether the player must be offered a way to change their answer.</summary>
    PrivacyOptionsRequirement PrivacyOptions { get; }

    Task<OperationResult> Update();

    Task<OperationResult<IConsentForm>> LoadForm();

    /// <summary>Ends when the player has closed it.</summary>
    Task<OperationResult> ShowPrivacyOptionsForm();

    /// <summary>Forgets the player's answer.</summary>
    void Reset();
}
