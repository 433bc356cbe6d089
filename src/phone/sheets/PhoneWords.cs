/*
 * Translates the phone's fixed phrases by looking them up under their exact English wording. Table
 * is parsed once into Known, and Say picks the word whose position matches the phone's language in
 * Languages. SheetLook.Text sends every text through Say, so a phrase missing from the table, or a
 * language missing from Languages, simply stays in English; Hebrew, for one, is laid out from
 * right to left by PhoneText but has no column here. The overload with a number translates the
 * pattern first and fills in {0} afterwards, since the finished text would match no key.
 */
namespace Quiverhall.Phone;

/// <summary>
/// The phone's own words, written in English and shown in the language that the phone is set to, as a phone's system
/// screens are. Words that it does not know, such as the game's own texts or names, are shown as they come.
/// </summary>
/// <remarks>Arabic is given as it is read; <see cref="PhoneText"/> joins its letters and lays its lines out.</remarks>
public static class PhoneWords
{
    /// <summary>The languages of <see cref="Table"/>'s columns after the English.</summary>
    static readonly string[] Languages = ["de", "fr", "es", "ru", "ar"];

    /// <summary>A line a phrase: its English, then its words in each of <see cref="Languages"/>, apart by " | ".</summary>
    const string Table = """
        Phone | Telefon | Téléphone | Teléfono | Телефон | الهاتف
        App store | App-Store | Boutique d'applications | Tienda de aplicaciones | Магазин приложений | متجر التطبيقات
        Privacy | Datenschutz | Confidentialité | Privacidad | Конфиденциальность | الخصوصية
        Advert | Werbung | Publicité | Anuncio | Реклама | إعلان
        Game services | Spieldienste | Services de jeux | Servicios de juegos | Игровые сервисы | خدمات الألعاب
        Web view | Webansicht | Vue web | Vista web | Веб-страница | عرض الويب
        Share sheet | Teilen | Partager | Compartir | Поделиться | مشاركة
        Social network | Soziales Netzwerk | Réseau social | Red social | Социальная сеть | شبكة اجتماعية
        Text message | SMS | SMS | SMS | SMS | رسالة نصية
        Microblog | Mikroblog | Microblog | Microblog | Микроблог | مدونة مصغرة
        Simulated phone screen. | Simulierter Telefonbildschirm. | Écran de téléphone simulé. | Pantalla de teléfono simulada. | Имитация экрана телефона. | شاشة هاتف محاكاة.
        Simulated. No money is charged. | Simuliert. Es wird kein Geld abgebucht. | Simulation. Aucun montant n'est débité. | Simulado. No se cobra dinero. | Имитация. Деньги не списываются. | محاكاة. لا تخصم أي أموال.
        Simulated advert. No money is charged. | Simulierte Werbung. Es wird kein Geld abgebucht. | Publicité simulée. Aucun montant n'est débité. | Anuncio simulado. No se cobra dinero. | Имитация рекламы. Деньги не списываются. | إعلان محاكى. لا تخصم أي أموال.
        App page | App-Seite | Page de l'application | Página de la aplicación | Страница приложения | صفحة التطبيق
        App | App | Application | Aplicación | Приложение | التطبيق
        A phone would open its store here, where you could install or rate this app. | Ein Telefon würde hier seinen Store öffnen, in dem du diese App installieren oder bewerten kannst. | Un téléphone ouvrirait ici sa boutique, où vous pourriez installer ou noter cette application. | Un teléfono abriría aquí su tienda, donde podrías instalar o valorar esta aplicación. | Здесь телефон открыл бы свой магазин, где можно установить или оценить это приложение. | هنا يفتح الهاتف متجره، حيث يمكنك تثبيت هذا التطبيق أو تقييمه.
        Back to the game | Zurück zum Spiel | Retour au jeu | Volver al juego | Вернуться в игру | العودة إلى اللعبة
        Subscription | Abo | Abonnement | Suscripción | Подписка | اشتراك
        Price | Preis | Prix | Precio | Цена | السعر
        Account | Konto | Compte | Cuenta | Аккаунт | الحساب
        Paid with | Bezahlt mit | Payé avec | Pagado con | Способ оплаты | وسيلة الدفع
        Play money | Spielgeld | Argent fictif | Dinero ficticio | Игровые деньги | نقود وهمية
        Cancel | Abbrechen | Annuler | Cancelar | Отмена | إلغاء
        Buy | Kaufen | Acheter | Comprar | Купить | شراء
        Your data, your choice | Deine Daten, deine Wahl | Vos données, votre choix | Tus datos, tu decisión | Ваши данные — ваш выбор | بياناتك، قرارك
        Choose what the game may use your data for. You can change your mind in its settings. | Wähle, wofür das Spiel deine Daten nutzen darf. Du kannst deine Wahl in seinen Einstellungen ändern. | Choisissez à quoi le jeu peut utiliser vos données. Vous pourrez changer d'avis dans ses paramètres. | Elige para qué puede usar el juego tus datos. Puedes cambiar de opinión en sus ajustes. | Выберите, для чего игра может использовать ваши данные. Передумать можно в её настройках. | اختر ما يحق للعبة أن تستخدم بياناتك فيه. يمكنك تغيير رأيك في إعداداتها.
        Save my choice | Auswahl speichern | Enregistrer mon choix | Guardar mi elección | Сохранить выбор | حفظ اختياري
        Accept all | Alle akzeptieren | Tout accepter | Aceptar todo | Принять все | قبول الكل
        Usage statistics | Nutzungsstatistiken | Statistiques d'utilisation | Estadísticas de uso | Статистика использования | إحصاءات الاستخدام
        In-app purchases | In-App-Käufe | Achats intégrés | Compras en la aplicación | Встроенные покупки | الشراء داخل التطبيق
        Online play | Online-Spiel | Jeu en ligne | Juego en línea | Сетевая игра | اللعب عبر الإنترنت
        Adverts | Werbung | Publicités | Anuncios | Реклама | الإعلانات
        Watch to earn your reward | Ansehen und Belohnung erhalten | Regardez pour gagner votre récompense | Mira para ganar tu recompensa | Смотрите, чтобы получить награду | شاهد لتحصل على مكافأتك
        A word from our sponsor | Ein Wort von unserem Sponsor | Un mot de notre sponsor | Unas palabras de nuestro patrocinador | Слово нашему спонсору | كلمة من راعينا
        Learn more | Mehr erfahren | En savoir plus | Más información | Подробнее | اعرف المزيد
        This sponsor is made up. | Diesen Sponsor gibt es nicht. | Ce sponsor est imaginaire. | Este patrocinador es inventado. | Этот спонсор выдуман. | هذا الراعي من نسج الخيال.
        Close | Schließen | Fermer | Cerrar | Закрыть | إغلاق
        Skip without reward | Ohne Belohnung überspringen | Passer sans récompense | Saltar sin recompensa | Пропустить без награды | تخطي دون مكافأة
        Collect reward | Belohnung abholen | Récupérer la récompense | Recoger recompensa | Забрать награду | استلام المكافأة
        Hot, round and easy to hit. | Heiß, rund und leicht zu treffen. | Chaudes, rondes et faciles à toucher. | Calientes, redondas y fáciles de acertar. | Горячие, круглые, и попасть легко. | ساخنة ومستديرة وسهلة الإصابة.
        Fly straighter. Honk less. | Gerader fliegen. Weniger schnattern. | Volez plus droit. Cancanez moins. | Vuela más recto. Grazna menos. | Летите ровнее. Гогочите меньше. | طيران أكثر استقامة. وضجيج أقل.
        Soft beds. Hardly any holes. | Weiche Betten. Kaum Löcher. | Lits moelleux. Presque pas de trous. | Camas blandas. Casi sin agujeros. | Мягкие постели. Почти без дыр. | أسرة ناعمة. وثقوب نادرة.
        We know which way it blows. | Wir wissen, woher der Wind weht. | Nous savons d'où vient le vent. | Sabemos hacia dónde sopla. | Мы знаем, куда дует ветер. | نعرف من أين تهب الريح.
        Log in to Quiverhall | Bei Quiverhall anmelden | Se connecter à Quiverhall | Iniciar sesión en Quiverhall | Вход в Quiverhall | تسجيل الدخول إلى Quiverhall
        The game will see this name and your friends: everyone who logs in on your server. | Das Spiel sieht diesen Namen und deine Freunde: alle, die sich auf deinem Server anmelden. | Le jeu verra ce nom et vos amis : toutes les personnes connectées à votre serveur. | El juego verá este nombre y a tus amigos: todos los que inician sesión en tu servidor. | Игра увидит это имя и ваших друзей — всех, кто входит на ваш сервер. | سترى اللعبة هذا الاسم وأصدقاءك: كل من يسجل الدخول على خادمك.
        Log in | Anmelden | Se connecter | Iniciar sesión | Войти | تسجيل الدخول
        Link | Link | Lien | Enlace | Ссылка | رابط
        Post | Posten | Publier | Publicar | Опубликовать | نشر
        To | An | À | Para | Кому | إلى
        Your friends | Deine Freunde | Vos amis | Tus amigos | Ваши друзья | أصدقاؤك
        {0} of your friends | {0} deiner Freunde | {0} de vos amis | {0} de tus amigos | {0} из ваших друзей | {0} من أصدقائك
        Send | Senden | Envoyer | Enviar | Отправить | إرسال
        Leaderboards | Bestenlisten | Classements | Clasificaciones | Таблицы лидеров | لوحات الصدارة
        No score has been reported yet. | Es wurde noch kein Punktestand gemeldet. | Aucun score n'a encore été envoyé. | Aún no se ha enviado ninguna puntuación. | Результатов пока нет. | لم تسجل أي نتيجة بعد.
        Achievements | Erfolge | Succès | Logros | Достижения | الإنجازات
        No achievement has been unlocked yet. | Es wurde noch kein Erfolg freigeschaltet. | Aucun succès n'a encore été débloqué. | Aún no se ha desbloqueado ningún logro. | Пока не получено ни одного достижения. | لم يفتح أي إنجاز بعد.
        Unlocked | Freigeschaltet | Débloqué | Desbloqueado | Получено | مفتوح
        {0} steps | {0} Schritte | {0} étapes | {0} pasos | Шагов: {0} | الخطوات: {0}
        Sign out | Abmelden | Se déconnecter | Cerrar sesión | Выйти | تسجيل الخروج
        Done | Fertig | OK | Listo | Готово | تم
        There are no saved games to choose from. | Es gibt keine gespeicherten Spiele zur Auswahl. | Aucune partie sauvegardée à choisir. | No hay partidas guardadas para elegir. | Нет сохранённых игр для выбора. | لا توجد ألعاب محفوظة للاختيار منها.
        Open this page? | Diese Seite öffnen? | Ouvrir cette page ? | ¿Abrir esta página? | Открыть эту страницу? | فتح هذه الصفحة؟
        Open in browser | Im Browser öffnen | Ouvrir dans le navigateur | Abrir en el navegador | Открыть в браузере | فتح في المتصفح
        Subject | Betreff | Objet | Asunto | Тема | الموضوع
        Attached | Anhang | Pièce jointe | Adjunto | Вложение | مرفق
        One picture | Ein Bild | Une image | Una imagen | Одно изображение | صورة واحدة
        Copy text | Text kopieren | Copier le texte | Copiar texto | Копировать текст | نسخ النص
        """;

    /// <summary>
    /// Trimming also takes off a carriage return, should the source have such line ends. The
    /// English becomes the key and is cut from the columns, so an index into Languages fits the
    /// rest directly: for "Close" in "fr", index 1 gives "Fermer". A line without exactly six
    /// columns, or an English phrase given twice, throws while the class is being initialised, so
    /// it breaks every lookup, not just its own. A new language needs its code in Languages, a word
    /// at the same place in each line, and a higher count here. Keys are ordinal, so case and
    /// punctuation must match the callers' strings.
    /// </summary>
    static readonly Dictionary<string, string[]> Known = Table
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line =>
            line.Split(" | ") is { Length: 6 } columns ? columns : throw new FormatException($"Not six columns: {line}")
        )
        .ToDictionary(columns => columns[0], columns => columns[1..], StringComparer.Ordinal);

    /// <summary>The words in the phone's language; others as they are.</summary>
    public static string Say(string english) =>
        Known.TryGetValue(english, out var words) && Array.IndexOf(Languages, Device.Language) is >= 0 and var column
            ? words[column]
            : english;

    /// <summary>A pattern of the phone's own, such as "{0} steps", in the phone's language with the number written in.</summary>
    public static string Say(string english, int number) =>
        string.Format(Device.Culture, Say(english), number.ToString(Device.Culture));
}
