/*
 * Sends a picture as a signed multipart form and hands the address in the reply to the caller. The
 * form is built and turned into bytes before the call, and Answered then runs one of the two
 * callbacks, uploaded or failed.
 */
using System.Security.Cryptography;
using System.Text;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Gives a picture a public address by uploading it to the maker's screenshot service.</summary>
static class ScreenshotUpload
{
    const string DefaultAddress = SdkAddresses.Host + "/screenshot/screenshot.php";
    const int JpegQuality = 88;

    /// <summary>The service takes any text as the salt of the signature.</summary>
    const string Salt = "0";

    public static void SendImageToServer(Texture picture, Action<string> uploaded, Action failed)
    {
        string secret = PluginManager.GetLocalParameter("PM_SHARE_IMG_SECRET");
        using var form = new MultipartFormDataContent
        {
            { new StringContent(Salt), "r" },
            {
                new StringContent(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(secret + Salt)))),
                "auth"
            },
            {
                new ByteArrayContent(picture.EncodeJpeg(JpegQuality)) { Headers = { ContentType = new("image/jpg") } },
                "image",
                "screenShot.jpg"
            },
        };
        using var body = new MemoryStream();
        form.ReadAsStream().CopyTo(body);

        var call = new HttpCall(PluginManager.GetRemoteParameter("PM_SHARE_IMG_URL").Or(DefaultAddress), "POST")
        {
            Body = body.ToArray(),
            ContentType = form.Headers.ContentType?.ToString(),
        };
        Http.Send(call, Answered);

        void Answered(HttpTransfer reply)
        {
            // The service can refuse with the text "NOPE" in a transfer that succeeded, so both
            // are checked.
            if (reply.Succeeded && reply.Text != "NOPE")
            {
                uploaded(reply.Text.Trim());
                return;
            }
            FWLogger.Info($"FacebookProvider::SendImageToServer Error uploading jpg {reply.Error}");
            failed();
        }
    }
}
