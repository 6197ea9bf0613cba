namespace NumberIsles;

/// <summary>A stored encrypted entry that cannot be read: not Base64, wrong key or damaged, or not of the asked type.</summary>
public sealed class SecurePrefsException(string message, Exception? inner = null) : Exception(message, inner);
