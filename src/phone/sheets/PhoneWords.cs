namespace Quiverhall.Phone;

/// <summary>
/// The phone's own words, written in English and shown in the language that the phone is set to, as a phone's system
/// screens are. Words that it does not know, such as the game's own texts or names, are shown as they come.
/// </summary>
/// <remarks>
/// Arabic is not among them: the phone's text is laid out from left to right only, which would show Arabic letters
/// unjoined and its lines in reverse, so a phone set to Arabic shows its screens in English.
/// </remarks>
public static class PhoneWords
{
    /// <summary>The languages of <see cref="Table"/>'s columns after the English.</summary>
    static readonly string[] Languages = ["de", "fr", "es", "ru"];

    /// <summary>A line a phrase: its English, then its words in each of <see cref="Languages"/>, apart by " | ".</summary>
    const string Table = """
        Phone | Telefon | Téléphone | Teléfono | Телефон
        App store | App-Store | Boutique d'applications | Tienda de aplicaciones | Магазин приложений
        Privacy | Datenschutz | Confidentialité | Privacidad | Конфиденциальность
        Advert | Werbung | Publicité | Anuncio | Реклама
        Game services | Spieldienste | Services de jeux | Servicios de juegos | Игровые сервисы
        Web view | Webansicht | Vue web | Vista web | Веб-страница
        Share sheet | Teilen | Partager | Compartir | Поделиться
        Social network | Soziales Netzwerk | Réseau social | Red social | Социальная сеть
        Text message | SMS | SMS | SMS | SMS
        Microblog | Mikroblog | Microblog | Microblog | Микроблог
        Simulated phone screen. | Simulierter Telefonbildschirm. | Écran de téléphone simulé. | Pantalla de teléfono simulada. | Имитация экрана телефона.
        Simulated. No money is charged. | Simuliert. Es wird kein Geld abgebucht. | Simulation. Aucun montant n'est débité. | Simulado. No se cobra dinero. | Имитация. Деньги не списываются.
        Simulated advert. No money is charged. | Simulierte Werbung. Es wird kein Geld abgebucht. | Publicité simulée. Aucun montant n'est débité. | Anuncio simulado. No se cobra dinero. | Имитация рекламы. Деньги не списываются.
        App page | App-Seite | Page de l'application | Página de la aplicación | Страница приложения
        App | App | Application | Aplicación | Приложение
        A phone would open its store here, where you could install or rate this app. | Ein Telefon würde hier seinen Store öffnen, in dem du diese App installieren oder bewerten kannst. | Un téléphone ouvrirait ici sa boutique, où vous pourriez installer ou noter cette application. | Un teléfono abriría aquí su tienda, donde podrías instalar o valorar esta aplicación. | Здесь телефон открыл бы свой магазин, где можно установить или оценить это приложение.
        Back to the game | Zurück zum Spiel | Retour au jeu | Volver al juego | Вернуться в игру
        Subscription | Abo | Abonnement | Suscripción | Подписка
        Price | Preis | Prix | Precio | Цена
        Account | Konto | Compte | Cuenta | Аккаунт
        Paid with | Bezahlt mit | Payé avec | Pagado con | Способ оплаты
        Play money | Spielgeld | Argent fictif | Dinero ficticio | Игровые деньги
        Cancel | Abbrechen | Annuler | Cancelar | Отмена
        Buy | Kaufen | Acheter | Comprar | Купить
        Your data, your choice | Deine Daten, deine Wahl | Vos données, votre choix | Tus datos, tu decisión | Ваши данные — ваш выбор
        Choose what the game may use your data for. You can change your mind in its settings. | Wähle, wofür das Spiel deine Daten nutzen darf. Du kannst deine Wahl in seinen Einstellungen ändern. | Choisissez à quoi le jeu peut utiliser vos données. Vous pourrez changer d'avis dans ses paramètres. | Elige para qué puede usar el juego tus datos. Puedes cambiar de opinión en sus ajustes. | Выберите, для чего игра может использовать ваши данные. Передумать можно в её настройках.
        Save my choice | Auswahl speichern | Enregistrer mon choix | Guardar mi elección | Сохранить выбор
        Accept all | Alle akzeptieren | Tout accepter | Aceptar todo | Принять все
        Usage statistics | Nutzungsstatistiken | Statistiques d'utilisation | Estadísticas de uso | Статистика использования
        In-app purchases | In-App-Käufe | Achats intégrés | Compras en la aplicación | Встроенные покупки
        Online play | Online-Spiel | Jeu en ligne | Juego en línea | Сетевая игра
        Adverts | Werbung | Publicités | Anuncios | Реклама
        Watch to earn your reward | Ansehen und Belohnung erhalten | Regardez pour gagner votre récompense | Mira para ganar tu recompensa | Смотрите, чтобы получить награду
        A word from our sponsor | Ein Wort von unserem Sponsor | Un mot de notre sponsor | Unas palabras de nuestro patrocinador | Слово нашему спонсору
        Learn more | Mehr erfahren | En savoir plus | Más información | Подробнее
        This sponsor is made up. | Diesen Sponsor gibt es nicht. | Ce sponsor est imaginaire. | Este patrocinador es inventado. | Этот спонсор выдуман.
        Close | Schließen | Fermer | Cerrar | Закрыть
        Skip without reward | Ohne Belohnung überspringen | Passer sans récompense | Saltar sin recompensa | Пропустить без награды
        Collect reward | Belohnung abholen | Récupérer la récompense | Recoger recompensa | Забрать награду
        Hot, round and easy to hit. | Heiß, rund und leicht zu treffen. | Chaudes, rondes et faciles à toucher. | Calientes, redondas y fáciles de acertar. | Горячие, круглые, и попасть легко.
        Fly straighter. Honk less. | Gerader fliegen. Weniger schnattern. | Volez plus droit. Cancanez moins. | Vuela más recto. Grazna menos. | Летите ровнее. Гогочите меньше.
        Soft beds. Hardly any holes. | Weiche Betten. Kaum Löcher. | Lits moelleux. Presque pas de trous. | Camas blandas. Casi sin agujeros. | Мягкие постели. Почти без дыр.
        We know which way it blows. | Wir wissen, woher der Wind weht. | Nous savons d'où vient le vent. | Sabemos hacia dónde sopla. | Мы знаем, куда дует ветер.
        Log in to Quiverhall | Bei Quiverhall anmelden | Se connecter à Quiverhall | Iniciar sesión en Quiverhall | Вход в Quiverhall
        The game will see this name and your friends: everyone who logs in on your server. | Das Spiel sieht diesen Namen und deine Freunde: alle, die sich auf deinem Server anmelden. | Le jeu verra ce nom et vos amis : toutes les personnes connectées à votre serveur. | El juego verá este nombre y a tus amigos: todos los que inician sesión en tu servidor. | Игра увидит это имя и ваших друзей — всех, кто входит на ваш сервер.
        Log in | Anmelden | Se connecter | Iniciar sesión | Войти
        Link | Link | Lien | Enlace | Ссылка
        Post | Posten | Publier | Publicar | Опубликовать
        To | An | À | Para | Кому
        Your friends | Deine Freunde | Vos amis | Tus amigos | Ваши друзья
        {0} of your friends | {0} deiner Freunde | {0} de vos amis | {0} de tus amigos | {0} из ваших друзей
        Send | Senden | Envoyer | Enviar | Отправить
        Leaderboards | Bestenlisten | Classements | Clasificaciones | Таблицы лидеров
        No score has been reported yet. | Es wurde noch kein Punktestand gemeldet. | Aucun score n'a encore été envoyé. | Aún no se ha enviado ninguna puntuación. | Результатов пока нет.
        Achievements | Erfolge | Succès | Logros | Достижения
        No achievement has been unlocked yet. | Es wurde noch kein Erfolg freigeschaltet. | Aucun succès n'a encore été débloqué. | Aún no se ha desbloqueado ningún logro. | Пока не получено ни одного достижения.
        Unlocked | Freigeschaltet | Débloqué | Desbloqueado | Получено
        {0} steps | {0} Schritte | {0} étapes | {0} pasos | Шагов: {0}
        Sign out | Abmelden | Se déconnecter | Cerrar sesión | Выйти
        Done | Fertig | OK | Listo | Готово
        There are no saved games to choose from. | Es gibt keine gespeicherten Spiele zur Auswahl. | Aucune partie sauvegardée à choisir. | No hay partidas guardadas para elegir. | Нет сохранённых игр для выбора.
        Open this page? | Diese Seite öffnen? | Ouvrir cette page ? | ¿Abrir esta página? | Открыть эту страницу?
        Open in browser | Im Browser öffnen | Ouvrir dans le navigateur | Abrir en el navegador | Открыть в браузере
        Subject | Betreff | Objet | Asunto | Тема
        Attached | Anhang | Pièce jointe | Adjunto | Вложение
        One picture | Ein Bild | Une image | Una imagen | Одно изображение
        Copy text | Text kopieren | Copier le texte | Copiar texto | Копировать текст
        """;

    static readonly Dictionary<string, string[]> Known = Table
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line =>
            line.Split(" | ") is { Length: 5 } columns
                ? columns
                : throw new FormatException($"Not five columns: {line}")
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
