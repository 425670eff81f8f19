namespace Tessaroo.App;

/// <summary>The user record's plain values: each setter stores and saves the record.</summary>
public sealed partial class UserProxy
{
    public int CurLevel
    {
        get => userData.curLevel;
        set
        {
            userData.curLevel = value;
            SaveUserData2Local();
        }
    }

    public int SaveCoins
    {
        get => userData.saveCoinNum;
        set
        {
            userData.saveCoinNum = value;
            SaveUserData2Local();
        }
    }

    public int Stars
    {
        get => userData.starNum;
        set
        {
            userData.starNum = value;
            SaveUserData2Local();
        }
    }

    public long RegTimeStamp
    {
        get => userData.regTimeStamp;
        set
        {
            userData.regTimeStamp = value;
            SaveUserData2Local();
        }
    }

    public long LastLoginTimeStamp
    {
        get => userData.lastLoginTimeStamp;
        set
        {
            userData.lastLoginTimeStamp = value;
            SaveUserData2Local();
        }
    }

    public ushort UndoItemNum
    {
        get => userData.undoItemNum;
        set
        {
            userData.undoItemNum = value;
            SaveUserData2Local();
        }
    }

    public ushort TipsItemNum
    {
        get => userData.tipsItemNum;
        set
        {
            userData.tipsItemNum = value;
            SaveUserData2Local();
        }
    }

    public ushort AgainItemNum
    {
        get => userData.againItemNum;
        set
        {
            userData.againItemNum = value;
            SaveUserData2Local();
        }
    }

    public ushort ReviveItemNum
    {
        get => userData.reviveItemNum;
        set
        {
            userData.reviveItemNum = value;
            SaveUserData2Local();
        }
    }

    public ushort SpaceItemNum
    {
        get => userData.spaceItemNum;
        set
        {
            userData.spaceItemNum = value;
            SaveUserData2Local();
        }
    }

    public ushort TicketItemNum
    {
        get => userData.ticketItemNum;
        set
        {
            userData.ticketItemNum = value;
            SaveUserData2Local();
        }
    }

    public bool FirstPurchased
    {
        get => userData.firstPurchased;
        set
        {
            userData.firstPurchased = value;
            SaveUserData2Local();
        }
    }

    public int InterAdWatched
    {
        get => userData.interAdWatched;
        set
        {
            userData.interAdWatched = value;
            SaveUserData2Local();
        }
    }

    public int RvAdWatched
    {
        get => userData.rvAdWatched;
        set
        {
            userData.rvAdWatched = value;
            SaveUserData2Local();
        }
    }

    public bool HasPurchasedRemoveAds
    {
        get => userData.hasPurchasedRemoveAds;
        set
        {
            userData.hasPurchasedRemoveAds = value;
            SaveUserData2Local();
        }
    }

    public bool CanInterAdsShow
    {
        get => userData.canInterAdsShow;
        set
        {
            userData.canInterAdsShow = value;
            SaveUserData2Local();
        }
    }

    public string UserId
    {
        get => userData.userId;
        set
        {
            userData.userId = value;
            SaveUserData2Local();
        }
    }

    public string BindFacebookUseId
    {
        get => userData.hasBindFBId;
        set
        {
            userData.hasBindFBId = value;
            SaveUserData2Local();
        }
    }

    public Facebook? FacebookProfile
    {
        get => userData.facebook;
        set
        {
            userData.facebook = value;
            SaveUserData2Local();
        }
    }

    public long FirstPiggyOpenTime
    {
        get => userData.firstPiggyOpenTime;
        set
        {
            userData.firstPiggyOpenTime = value;
            SaveUserData2Local();
        }
    }

    public bool FirstEnterGame
    {
        get => userData.firstEnterGame;
        set
        {
            userData.firstEnterGame = value;
            SaveUserData2Local();
        }
    }

    public int CurBoxProgress
    {
        get => userData.curBoxProgress;
        set
        {
            userData.curBoxProgress = value;
            SaveUserData2Local();
        }
    }

    public int CurTileThemeIndex
    {
        get => userData.curTileThemeIndex;
        set
        {
            userData.curTileThemeIndex = value;
            SaveUserData2Local();
        }
    }

    public long LastOpenGiftTime
    {
        get => userData.lastOpenGiftTime;
        set
        {
            userData.lastOpenGiftTime = value;
            SaveUserData2Local();
        }
    }

    public long LastChallengeTime
    {
        get => userData.lastChallengeTime;
        set
        {
            userData.lastChallengeTime = value;
            SaveUserData2Local();
        }
    }

    public bool IsSurpassSigpore
    {
        get => userData.isSurpassSigpore;
        set
        {
            userData.isSurpassSigpore = value;
            SaveUserData2Local();
        }
    }

    public bool IsSurpassRome
    {
        get => userData.isSurpassRome;
        set
        {
            userData.isSurpassRome = value;
            SaveUserData2Local();
        }
    }

    public bool IsSurpassEgypt
    {
        get => userData.isSurpassEgypt;
        set
        {
            userData.isSurpassEgypt = value;
            SaveUserData2Local();
        }
    }

    public int DiffControlWinCnt
    {
        get => userData.diffControlWinCnt;
        set
        {
            userData.diffControlWinCnt = value;
            SaveUserData2Local();
        }
    }

    public long LastOpenWheelTime
    {
        get => userData.lastOpenWheelTime;
        set
        {
            userData.lastOpenWheelTime = value;
            SaveUserData2Local();
        }
    }

    public int FreeWheelCount
    {
        get => userData.freeWheelCount;
        set
        {
            userData.freeWheelCount = value;
            SaveUserData2Local();
        }
    }

    public int UsedWheelCount
    {
        get => userData.usedWheelCount;
        set
        {
            userData.usedWheelCount = value;
            SaveUserData2Local();
        }
    }

    public Dictionary<int, int> WheelWeights
    {
        get => userData.wheelWeights;
        set
        {
            userData.wheelWeights = value;
            SaveUserData2Local();
        }
    }

    public List<int> WheelRewardCount
    {
        get => userData.wheelRewardCount;
        set
        {
            userData.wheelRewardCount = value;
            SaveUserData2Local();
        }
    }

    public bool IsUpgradeWheel
    {
        get => userData.isUpgradeWheel;
        set
        {
            userData.isUpgradeWheel = value;
            SaveUserData2Local();
        }
    }

    public int CurChrisProgress
    {
        get => userData.curChrisProgress;
        set
        {
            userData.curChrisProgress = value;
            SaveUserData2Local();
        }
    }

    public long LastChrisTime
    {
        get => userData.lastChrisTime;
        set
        {
            userData.lastChrisTime = value;
            SaveUserData2Local();
        }
    }

    public int CurChrisBoxNum
    {
        get => userData.curChrisBoxNum;
        set
        {
            userData.curChrisBoxNum = value;
            SaveUserData2Local();
        }
    }

    public bool IsOpen1Box
    {
        get => userData.isOpen1Box;
        set
        {
            userData.isOpen1Box = value;
            SaveUserData2Local();
        }
    }

    public bool IsOpen2Box
    {
        get => userData.isOpen2Box;
        set
        {
            userData.isOpen2Box = value;
            SaveUserData2Local();
        }
    }

    public bool IsOpen3Box
    {
        get => userData.isOpen3Box;
        set
        {
            userData.isOpen3Box = value;
            SaveUserData2Local();
        }
    }

    public long LastKochavaLogTime
    {
        get => userData.lastKochavaSesstionLog;
        set
        {
            userData.lastKochavaSesstionLog = value;
            SaveUserData2Local();
        }
    }
}
