namespace Game;

/// <summary>A moment at which an interstitial may come due. Its name is the slot's placement.</summary>
public enum AdsEvent { AfterWin, AfterLose, AfterRestart }
