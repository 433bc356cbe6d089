/*
 * Supplies the built-in wording of the native consent dialog. ConsentManager passes the device's
 * region to For just before it shows the dialog, and hands the chosen row on to PMConsentBinding.
 * The rows are compiled in, so the lookup needs neither a download nor a resource.
 */
namespace FWSDK;

/// <summary>The texts of the native consent dialog for one region.</summary>
public sealed record LangData(string lang, string title, string message, string accept, string privacy, string tos);

/// <summary>The native dialog's texts, which must be there without a server and before the game has loaded its own.</summary>
public static class ConsentLanguages
{
    /// <summary>
    /// The first row doubles as the fallback, so the "US" texts must stay on top. Rows are keyed by
    /// region and not by language: Danish stands under "DK", not "da". Each message quotes the
    /// label of its accept button, as "Akceptuję" in the Polish row, so the two must be changed
    /// together. The arguments are all strings given by position, so the compiler would not notice
    /// two of them swapped.
    /// </summary>
    static readonly LangData[] Rows =
    [
        new(
            "US",
            "Notice",
            "By clicking \"Accept\" I confirm that I have read and accept the Terms of Service and Privacy policy",
            "Accept",
            "Privacy",
            "TOS"
        ),
        new(
            "PL",
            "Uwaga",
            "Klikając \"Akceptuję\", potwierdzam, że przeczytałem i akceptuję Warunki korzystania z usługi i Politykę prywatności",
            "Akceptuję",
            "Prywatność",
            "Warunki korzystania z usługi"
        ),
        new(
            "DK",
            "Meddelelse",
            "Ved at trykke \"Acceptér\" bekræfter jeg, at jeg har læst og accepteret brugsbetingelserne og politikken for privatlivsbeskyttelse",
            "Acceptér",
            "privatlivsbeskyttelse",
            "brugsbetingelser"
        ),
        new(
            "NL",
            "Kennisgeving",
            "Door te klikken op \"Accepteren\" bevestig ik dat ik de Servicevoorwaarden en het Privacybeleid heb gelezen en er ermee akkoord ga",
            "Accepteren",
            "Privacy",
            "Servicevoorwaarden"
        ),
        new(
            "FI",
            "Huomautus",
            "Vahvistan napsauttamalla \"Hyväksy\", että olen lukenut ja hyväksynyt palveluehdot ja tietosuojan.",
            "Hyväksy",
            "tietosuoja",
            "palveluehdot"
        ),
        new(
            "FR",
            "Notification",
            "En appuyant sur \"Accepter\", je confirme avoir lu et accepté les conditions d'utilisation et la politique de confidentialité.",
            "Accepter",
            "confidentialité",
            "Conditions d'utilisation"
        ),
        new(
            "DE",
            "Hinweis",
            "Wenn ich auf \"Akzeptieren\" drücke, bestätige ich, dass ich die Nutzungsbedingungen und die Datenschutzrichtlinie gelesen und akzeptiert habe.",
            "Akzeptieren",
            "Datenschutz",
            "Nutzungsbedingungen"
        ),
        new(
            "IT",
            "Avviso",
            "Facendo clic su \"Accetto\", confermi di aver letto e accettato i Termini di servizio e l'Informativa sulla privacy",
            "Accetto",
            "Privacy",
            "TDS"
        ),
        new(
            "NO",
            "Varsel",
            "Ved å klikke på \"Godta\" bekrefter jeg at jeg har lest og godtar tjenestevilkårene og personvernerklæringen",
            "Godta",
            "Personvern",
            "Tjenestevilkår"
        ),
        new(
            "PT",
            "Aviso",
            "Ao clicar em \"Aceitar\", confirmo que li e aceitei os Termos do Serviço e a Política de Privacidade",
            "Aceitar",
            "Privacidade",
            "TDS"
        ),
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "FR" finds the French row, while "fr" or a region
    /// without a row, such as "ES", gets the first one. The result is therefore not null as long as
    /// the table has a row. Of two rows with the same region only the upper would be found.
    /// </summary>
    public static LangData For(string region) => Array.Find(Rows, row => row.lang == region) ?? Rows[0];
}
