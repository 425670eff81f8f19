using Corvane;

namespace Tessaroo.App;

/// <summary>Makes and keeps the current sign-in; the game signs in as a guest when the player data is registered.</summary>
public sealed class LoginManager : Singleton<LoginManager>
{
    /// <summary>The current sign-in; empty until the first one is made.</summary>
    public ILogin? login;

    private LoginManager()
    {
    }

    public ILogin? CreateLogin(LoginType lt)
    {
        if (lt == LoginType.ANONY)
            login = new GuestLogin();
        return login;
    }

    /// <summary>Signs in the given way; the answer is not needed, since a guest sign-in cannot fail.</summary>
    public void Login(LoginType lt) => CreateLogin(lt)?.Login();
}
