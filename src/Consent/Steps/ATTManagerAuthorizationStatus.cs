namespace Pexo;

/// <summary>What the system says about tracking across apps.</summary>
public enum ATTManagerAuthorizationStatus { NotDetermined, Authorised, Denied, Restricted }
