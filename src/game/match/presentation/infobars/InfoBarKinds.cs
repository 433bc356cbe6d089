namespace Gameplay.UI;

// The class tells the bars apart in the UI container; each bar's text is content.

public sealed class InfoBarPlayerTurnStartInfo : InfoBar;

public sealed class InfoBarOpponentTurnStartInfo : InfoBar;

public sealed class InfoBarOpponentDisconnectedInfo : InfoBar;

public sealed class InfoBarDisconnectedInfo : InfoBar;

public sealed class InfoBarTimeOutInfo : InfoBar;

public sealed class InfoBarDrawInfo : InfoBar;

public sealed class InfoBarWaitingForOpponent : InfoBar;
