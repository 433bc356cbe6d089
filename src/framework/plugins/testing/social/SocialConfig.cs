using Keystane.Plugins.Social;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Social;

/// <summary>How the test social channels answer.</summary>
public class SocialConfig
{
    public FacebookConfig facebook = new();
    public TwitterConfig twitter = new();
    public WhatsappConfig whatsapp = new();
    public SmsConfig sms = new();
    public MailConfig mail = new();
    public RatingConfig rating = new();
}

/// <summary>How the test social network answers.</summary>
public class FacebookConfig
{
    public bool isAvailable;
    public bool isInitialized;
    public bool isLoggedIn;
    public string userId = "FacebookUserId";
    public string userName = "FacebookUser";
    public ActionResult loginResult = ActionResult.Fail;
    public FacebookLoginResult? loginResultData;
    public ActionResult inviteResult = ActionResult.Fail;
    public ActionResult appRequestResult = ActionResult.Fail;
}

/// <summary>How the test microblog answers.</summary>
public class TwitterConfig
{
    public bool canTweet;
    public bool isFollowed;
    public ActionResult followResult = ActionResult.Fail;
    public ActionResult followCheckResult = ActionResult.Fail;
}

/// <summary>How the test chat app answers.</summary>
public class WhatsappConfig
{
    public bool isAvailable;
}

/// <summary>How the test composer of text messages answers.</summary>
public class SmsConfig
{
    public bool isAvailable;
    public bool showComposerResult;
}

/// <summary>The test composer of e-mail has no settings.</summary>
public class MailConfig;

/// <summary>How the test rating page answers.</summary>
public class RatingConfig
{
    public bool isAvailable = true;
    public ActionResult ratingResult;
}
