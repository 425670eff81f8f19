namespace Tessaroo.App;

/// <summary>The guest sign-in: a local step that succeeds at once and sends nothing.</summary>
public sealed class GuestLogin : ILogin
{
    public bool Login() => true;

    public bool Retry() => false;

    public bool Logout() => false;

    public void GuestLoginImp()
    {
    }
}
