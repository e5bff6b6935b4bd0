namespace Agorion.Client;

/// <summary>Proves who is calling. Asked for every request, on whatever thread sends it.</summary>
public interface IRequestAuthenticator
{
    void Authenticate(RestRequest request);
}

public sealed class BearerAuthenticator(string token) : IRequestAuthenticator
{
    public void Authenticate(RestRequest request) => request.Headers["Authorization"] = $"Bearer {token}";
}

/// <summary>Proves no caller: the request goes without a login, whatever the client's own authenticator holds.</summary>
public sealed class NoAuthenticator : IRequestAuthenticator
{
    public static NoAuthenticator Instance { get; } = new();

    private NoAuthenticator()
    {
    }

    public void Authenticate(RestRequest request)
    {
    }
}
