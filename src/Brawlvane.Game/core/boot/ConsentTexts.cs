namespace Brawlvane.Core;

/// <summary>The words of the consent panel, the only screen that follows the player's language.</summary>
public sealed record ConsentTexts(string Title, string Body, string Accept, string Read, string Decline)
{
    /// <summary>The texts for a two-letter language code; English where there are none.</summary>
    public static ConsentTexts For(string language) => language switch
    {
        "fr" => new(
            "Conditions d'utilisation",
            "J'ai lu et accepté la politique de confidentialité et les conditions d'utilisation "
            + "pour les applications produites par Quellmark.",
            "ACCEPTER", "LIRE", "REFUSER"),
        "de" => new(
            "Nutzungsbedingungen",
            "Ich habe die Datenschutzrichtlinie und Nutzungsbedingungen für von Quellmark erstellte Anwendungen "
            + "gelesen und akzeptiere diese.",
            "ANNEHMEN", "LESEN", "ABLEHNEN"),
        "pt" => new(
            "Termos de uso",
            "Li e aceitei a Política de Privacidade e os Termos de Uso dos aplicativos produzidos pela Quellmark.",
            "ACEITAR", "LER", "RECUSAR"),
        "ru" => new(
            "Условия использования",
            "Я прочитал(-а) и принимаю политику приватности и условия использования приложений компании Quellmark.",
            "ПРИНЯТЬ", "ПРОЧИТАТЬ", "ОТКЛОНИТЬ"),
        "es" => new(
            "Condiciones de uso",
            "He leído y acepto la Política de privacidad y las Condiciones de uso de las aplicaciones creadas por Quellmark.",
            "ACEPTAR", "LEER", "RECHAZAR"),
        "zh" => new(
            "使用条款",
            "我已经阅读并接受了由Quellmark制作的应用提出的隐私政策和使用条款。",
            "接受", "阅读", "拒绝"),
        _ => new(
            "Terms of Use",
            "I have read and I accept the Privacy Policy and Terms of Use for applications produced by Quellmark.",
            "ACCEPT", "READ", "DECLINE"),
    };
}
