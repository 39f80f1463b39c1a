namespace Ravindle.Services.GameServices;

/// <summary>Status codes of the platform's answers, numbered as the platform numbers them.</summary>
public enum ServiceStatus
{
    Success = 0,
    SignInRequired = 4,
    NetworkError = 7,
}
