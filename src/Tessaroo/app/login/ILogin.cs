namespace Tessaroo.App;

/// <summary>One way of signing in to the game server.</summary>
public interface ILogin
{
    bool Login();

    bool Retry();

    bool Logout();
}
