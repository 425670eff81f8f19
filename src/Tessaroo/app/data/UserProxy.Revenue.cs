namespace Tessaroo.App;

/// <summary>The ad revenue totals of the day and of the player's lifetime, with their last reported values.</summary>
public sealed partial class UserProxy
{
    public double InterDayRevenue
    {
        get => userData.interDayRevenue;
        set
        {
            userData.interDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogInterDayRevenue
    {
        get => userData.lastLogInterDayRevenue;
        set
        {
            userData.lastLogInterDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double RvDayRevenue
    {
        get => userData.rvDayRevenue;
        set
        {
            userData.rvDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogRvDayRevenue
    {
        get => userData.lastLogRvDayRevenue;
        set
        {
            userData.lastLogRvDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double BannerDayRevenue
    {
        get => userData.bannerDayRevenue;
        set
        {
            userData.bannerDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogBannerDayRevenue
    {
        get => userData.lastLogBannerDayRevenue;
        set
        {
            userData.lastLogBannerDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double TotalDayRevenue
    {
        get => userData.totalDayRevenue;
        set
        {
            userData.totalDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogTotalDayRevenue
    {
        get => userData.lastLogTotalDayRevenue;
        set
        {
            userData.lastLogTotalDayRevenue = value;
            SaveUserData2Local();
        }
    }

    public double InterLCRevenue
    {
        get => userData.interLCRevenue;
        set
        {
            userData.interLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogInterLCRevenue
    {
        get => userData.lastLogInterLCRevenue;
        set
        {
            userData.lastLogInterLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double RvLCRevenue
    {
        get => userData.rvLCRevenue;
        set
        {
            userData.rvLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogRvLCRevenue
    {
        get => userData.lastLogRvLCRevenue;
        set
        {
            userData.lastLogRvLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double BannerLCRevenue
    {
        get => userData.bannerLCRevenue;
        set
        {
            userData.bannerLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogBannerLCRevenue
    {
        get => userData.lastLogBannerLCRevenue;
        set
        {
            userData.lastLogBannerLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double TotalLCRevenue
    {
        get => userData.totalLCRevenue;
        set
        {
            userData.totalLCRevenue = value;
            SaveUserData2Local();
        }
    }

    public double LastLogTotalLCRevenue
    {
        get => userData.lastLogTotalLCRevenue;
        set
        {
            userData.lastLogTotalLCRevenue = value;
            SaveUserData2Local();
        }
    }
}
