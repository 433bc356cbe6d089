/*
 * Carries out shares, invitations and app requests as the provider's pending action. Each public
 * method wraps its work in a step and gives it to Begin, which runs it at once or after a login.
 * The SDK's reply comes back to a callback here, which ends the action through Complete or
 * MakeFacebookFail. An action that gets past Begin has to reach one of these two, or the provider
 * stays busy and refuses the next.
 */
using System.Runtime.CompilerServices;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;

namespace FWSDK;

public sealed partial class FacebookProvider
{
    const int RecipientsPerDialog = 50;
    const int LongestTitle = 50;

    /// <param name="picture">The address of a picture; may be empty.</param>
    public void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        Begin(FacebookAction.share, token => FBShare(token, subject, link, picture, shareMessage));

    /// <summary>Shares a link with a picture that is first uploaded to the screenshot service.</summary>
    public void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage) =>
        Begin(
            FacebookAction.share_with_texture,
            token =>
                ScreenshotUpload.SendImageToServer(
                    pictureUrl,
                    address => FBShare(token, subject, link, address, shareMessage),
                    MakeFacebookFail
                )
        );

    /// <summary>Invites the listed users, a dialog for each fifty; without a list the player chooses.</summary>
    public void FacebookInvite(
        string subject,
        string inviteMessage,
        string inviteLink,
        IEnumerable<string>? toFBUsers = null
    )
    {
        // The list is read and cut up now, before a possible login. For 120 users the queue holds
        // 50, 50 and 20; a null or empty list gives an empty queue.
        var batches = new Queue<string[]>((toFBUsers ?? []).Chunk(RecipientsPerDialog));
        // Min keeps the range inside a title shorter than the limit, where a fixed end of 50 would
        // throw.
        string title = subject[..Math.Min(subject.Length, LongestTitle)];
        Begin(FacebookAction.invite, _ => FBInvite(title, inviteMessage + inviteLink, batches));
    }

    /// <param name="completionHandler">Gets the dialog's reply before the event; not called when the request is refused.</param>
    public void FacebookAppRequest(
        string message,
        string[]? to,
        string data,
        string title,
        string[] excludeIds,
        int maxRecipents,
        Action<string?, object?> completionHandler
    )
    {
        var request = new SocialAppRequest(title, message, to ?? [])
        {
            ExcludeIds = excludeIds,
            MaxRecipients = maxRecipents,
            Data = data,
        };
        Begin(
            FacebookAction.app_request,
            _ => SocialSdk.AppRequest(request, result => FBAppRequestCallback(result, completionHandler))
        );
    }

    void FBShare(SocialAccessToken token, string subject, string link, string picture, string message)
    {
        // The link has to be an absolute address. If not, the failure waits for the end of the
        // frame, so that the fail event does not come while the caller is still inside
        // FacebookShare.
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
        {
            // The result is ignored on purpose: a picture that is empty or no absolute address
            // leaves null, and the link is shared without it.
            Uri.TryCreate(picture, UriKind.Absolute, out var pictureAddress);
            SocialSdk.FeedShare(
                new SocialPost(token.UserId, address, subject, message, pictureAddress),
                FBFeedCallback
            );
        }
        else
            AtEndOfFrame(MakeFacebookFail);
    }

    void FBFeedCallback(SocialResult? result)
    {
        var reply = PlainJson.ParseMap(result?.RawResult);
        bool cancelled = reply?.ContainsKey("cancelled") == true;
        if (cancelled)
            Trace("Share cancelled");

        // The mere presence of a "cancelled" or "error" key decides, whatever its value. A missing
        // or unreadable reply counts as a failure too.
        if (reply is null || cancelled || reply.ContainsKey("error"))
            MakeFacebookFail();
        else
            Complete(FacebookShareCompletedEvent);
    }

    void FBInvite(string title, string message, Queue<string[]> batches)
    {
        // Takes one batch from the queue. When the queue is empty from the start, the empty
        // recipient list lets the player choose.
        SocialSdk.AppRequest(new SocialAppRequest(title, message, batches.TryDequeue(out var to) ? to : []), Answered);

        void Answered(SocialResult? result)
        {
            // The first dialog that is not sent ends the invitation as failed, and the batches
            // still queued are not shown. The completed event comes once, after the last batch.
            // The callback's name is given by hand, as the default would log FBInvite.
            if (!WasSent(result, "Invite", "FBInviteRequestCallback"))
                MakeFacebookFail();
            else if (batches.Count > 0)
                FBInvite(title, message, batches);
            else
                Complete(FacebookInviteCompletedEvent);
        }
    }

    void FBAppRequestCallback(SocialResult? result, Action<string?, object?> handler)
    {
        // The handler runs while the request is still pending, so a new action begun inside it is
        // refused.
        handler(result is null ? GraphRequestQueue.NoResult : null, PlainJson.Parse(result?.RawResult));
        if (WasSent(result, "AppRequest"))
            Complete(FacebookAppRequestCompletedEvent);
        else
            MakeFacebookFail();
    }

    /// <summary>
    /// A request counts as sent only if the reply has a "request" key and no "cancelled" key. A
    /// missing reply is treated as an empty map and so fails.
    /// </summary>
    static bool WasSent(SocialResult? result, string kind, [CallerMemberName] string callback = "")
    {
        var reply = PlainJson.ParseMap(result?.RawResult) ?? [];
        bool cancelled = reply.ContainsKey("cancelled");
        if (!cancelled && reply.ContainsKey("request"))
            return true;

        Trace(cancelled ? "Request cancelled" : $"{kind} not work={result?.RawResult}", callback);
        return false;
    }
}
