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
    record Words(string De, string Fr, string Es, string Ru);

    static readonly Dictionary<string, Words> Known = new(StringComparer.Ordinal)
    {
        ["Phone"] = new("Telefon", "Téléphone", "Teléfono", "Телефон"),
        ["App store"] = new("App-Store", "Boutique d'applications", "Tienda de aplicaciones", "Магазин приложений"),
        ["Privacy"] = new("Datenschutz", "Confidentialité", "Privacidad", "Конфиденциальность"),
        ["Advert"] = new("Werbung", "Publicité", "Anuncio", "Реклама"),
        ["Game services"] = new("Spieldienste", "Services de jeux", "Servicios de juegos", "Игровые сервисы"),
        ["Web view"] = new("Webansicht", "Vue web", "Vista web", "Веб-страница"),
        ["Share sheet"] = new("Teilen", "Partager", "Compartir", "Поделиться"),
        ["Social network"] = new("Soziales Netzwerk", "Réseau social", "Red social", "Социальная сеть"),
        ["Text message"] = new("SMS", "SMS", "SMS", "SMS"),
        ["Microblog"] = new("Mikroblog", "Microblog", "Microblog", "Микроблог"),
        ["Simulated phone screen."] = new(
            "Simulierter Telefonbildschirm.",
            "Écran de téléphone simulé.",
            "Pantalla de teléfono simulada.",
            "Имитация экрана телефона."
        ),
        ["Simulated. No money is charged."] = new(
            "Simuliert. Es wird kein Geld abgebucht.",
            "Simulation. Aucun montant n'est débité.",
            "Simulado. No se cobra dinero.",
            "Имитация. Деньги не списываются."
        ),
        ["Simulated advert. No money is charged."] = new(
            "Simulierte Werbung. Es wird kein Geld abgebucht.",
            "Publicité simulée. Aucun montant n'est débité.",
            "Anuncio simulado. No se cobra dinero.",
            "Имитация рекламы. Деньги не списываются."
        ),
        ["App page"] = new("App-Seite", "Page de l'application", "Página de la aplicación", "Страница приложения"),
        ["App"] = new("App", "Application", "Aplicación", "Приложение"),
        ["A phone would open its store here, where you could install or rate this app."] = new(
            "Ein Telefon würde hier seinen Store öffnen, in dem du diese App installieren oder bewerten kannst.",
            "Un téléphone ouvrirait ici sa boutique, où vous pourriez installer ou noter cette application.",
            "Un teléfono abriría aquí su tienda, donde podrías instalar o valorar esta aplicación.",
            "Здесь телефон открыл бы свой магазин, где можно установить или оценить это приложение."
        ),
        ["Back to the game"] = new("Zurück zum Spiel", "Retour au jeu", "Volver al juego", "Вернуться в игру"),
        ["Subscription"] = new("Abo", "Abonnement", "Suscripción", "Подписка"),
        ["Price"] = new("Preis", "Prix", "Precio", "Цена"),
        ["Account"] = new("Konto", "Compte", "Cuenta", "Аккаунт"),
        ["Paid with"] = new("Bezahlt mit", "Payé avec", "Pagado con", "Способ оплаты"),
        ["Play money"] = new("Spielgeld", "Argent fictif", "Dinero ficticio", "Игровые деньги"),
        ["Cancel"] = new("Abbrechen", "Annuler", "Cancelar", "Отмена"),
        ["Buy"] = new("Kaufen", "Acheter", "Comprar", "Купить"),
        ["Your data, your choice"] = new(
            "Deine Daten, deine Wahl",
            "Vos données, votre choix",
            "Tus datos, tu decisión",
            "Ваши данные — ваш выбор"
        ),
        ["Choose what the game may use your data for. You can change your mind in its settings."] = new(
            "Wähle, wofür das Spiel deine Daten nutzen darf. Du kannst deine Wahl in seinen Einstellungen ändern.",
            "Choisissez à quoi le jeu peut utiliser vos données. Vous pourrez changer d'avis dans ses paramètres.",
            "Elige para qué puede usar el juego tus datos. Puedes cambiar de opinión en sus ajustes.",
            "Выберите, для чего игра может использовать ваши данные. Передумать можно в её настройках."
        ),
        ["Save my choice"] = new(
            "Auswahl speichern",
            "Enregistrer mon choix",
            "Guardar mi elección",
            "Сохранить выбор"
        ),
        ["Accept all"] = new("Alle akzeptieren", "Tout accepter", "Aceptar todo", "Принять все"),
        ["Usage statistics"] = new(
            "Nutzungsstatistiken",
            "Statistiques d'utilisation",
            "Estadísticas de uso",
            "Статистика использования"
        ),
        ["In-app purchases"] = new("In-App-Käufe", "Achats intégrés", "Compras en la aplicación", "Встроенные покупки"),
        ["Online play"] = new("Online-Spiel", "Jeu en ligne", "Juego en línea", "Сетевая игра"),
        ["Adverts"] = new("Werbung", "Publicités", "Anuncios", "Реклама"),
        ["Watch to earn your reward"] = new(
            "Ansehen und Belohnung erhalten",
            "Regardez pour gagner votre récompense",
            "Mira para ganar tu recompensa",
            "Смотрите, чтобы получить награду"
        ),
        ["A word from our sponsor"] = new(
            "Ein Wort von unserem Sponsor",
            "Un mot de notre sponsor",
            "Unas palabras de nuestro patrocinador",
            "Слово нашему спонсору"
        ),
        ["Learn more"] = new("Mehr erfahren", "En savoir plus", "Más información", "Подробнее"),
        ["This sponsor is made up."] = new(
            "Diesen Sponsor gibt es nicht.",
            "Ce sponsor est imaginaire.",
            "Este patrocinador es inventado.",
            "Этот спонсор выдуман."
        ),
        ["Close"] = new("Schließen", "Fermer", "Cerrar", "Закрыть"),
        ["Skip without reward"] = new(
            "Ohne Belohnung überspringen",
            "Passer sans récompense",
            "Saltar sin recompensa",
            "Пропустить без награды"
        ),
        ["Collect reward"] = new(
            "Belohnung abholen",
            "Récupérer la récompense",
            "Recoger recompensa",
            "Забрать награду"
        ),
        ["Hot, round and easy to hit."] = new(
            "Heiß, rund und leicht zu treffen.",
            "Chaudes, rondes et faciles à toucher.",
            "Calientes, redondas y fáciles de acertar.",
            "Горячие, круглые, и попасть легко."
        ),
        ["Fly straighter. Honk less."] = new(
            "Gerader fliegen. Weniger schnattern.",
            "Volez plus droit. Cancanez moins.",
            "Vuela más recto. Grazna menos.",
            "Летите ровнее. Гогочите меньше."
        ),
        ["Soft beds. Hardly any holes."] = new(
            "Weiche Betten. Kaum Löcher.",
            "Lits moelleux. Presque pas de trous.",
            "Camas blandas. Casi sin agujeros.",
            "Мягкие постели. Почти без дыр."
        ),
        ["We know which way it blows."] = new(
            "Wir wissen, woher der Wind weht.",
            "Nous savons d'où vient le vent.",
            "Sabemos hacia dónde sopla.",
            "Мы знаем, куда дует ветер."
        ),
        ["Log in to Quiverhall"] = new(
            "Bei Quiverhall anmelden",
            "Se connecter à Quiverhall",
            "Iniciar sesión en Quiverhall",
            "Вход в Quiverhall"
        ),
        ["The game will see this name and your friends: everyone who logs in on your server."] = new(
            "Das Spiel sieht diesen Namen und deine Freunde: alle, die sich auf deinem Server anmelden.",
            "Le jeu verra ce nom et vos amis : toutes les personnes connectées à votre serveur.",
            "El juego verá este nombre y a tus amigos: todos los que inician sesión en tu servidor.",
            "Игра увидит это имя и ваших друзей — всех, кто входит на ваш сервер."
        ),
        ["Log in"] = new("Anmelden", "Se connecter", "Iniciar sesión", "Войти"),
        ["Link"] = new("Link", "Lien", "Enlace", "Ссылка"),
        ["Post"] = new("Posten", "Publier", "Publicar", "Опубликовать"),
        ["To"] = new("An", "À", "Para", "Кому"),
        ["Your friends"] = new("Deine Freunde", "Vos amis", "Tus amigos", "Ваши друзья"),
        ["{0} of your friends"] = new(
            "{0} deiner Freunde",
            "{0} de vos amis",
            "{0} de tus amigos",
            "{0} из ваших друзей"
        ),
        ["Send"] = new("Senden", "Envoyer", "Enviar", "Отправить"),
        ["Leaderboards"] = new("Bestenlisten", "Classements", "Clasificaciones", "Таблицы лидеров"),
        ["No score has been reported yet."] = new(
            "Es wurde noch kein Punktestand gemeldet.",
            "Aucun score n'a encore été envoyé.",
            "Aún no se ha enviado ninguna puntuación.",
            "Результатов пока нет."
        ),
        ["Achievements"] = new("Erfolge", "Succès", "Logros", "Достижения"),
        ["No achievement has been unlocked yet."] = new(
            "Es wurde noch kein Erfolg freigeschaltet.",
            "Aucun succès n'a encore été débloqué.",
            "Aún no se ha desbloqueado ningún logro.",
            "Пока не получено ни одного достижения."
        ),
        ["Unlocked"] = new("Freigeschaltet", "Débloqué", "Desbloqueado", "Получено"),
        ["{0} steps"] = new("{0} Schritte", "{0} étapes", "{0} pasos", "Шагов: {0}"),
        ["Sign out"] = new("Abmelden", "Se déconnecter", "Cerrar sesión", "Выйти"),
        ["Done"] = new("Fertig", "OK", "Listo", "Готово"),
        ["There are no saved games to choose from."] = new(
            "Es gibt keine gespeicherten Spiele zur Auswahl.",
            "Aucune partie sauvegardée à choisir.",
            "No hay partidas guardadas para elegir.",
            "Нет сохранённых игр для выбора."
        ),
        ["Open this page?"] = new(
            "Diese Seite öffnen?",
            "Ouvrir cette page ?",
            "¿Abrir esta página?",
            "Открыть эту страницу?"
        ),
        ["Open in browser"] = new(
            "Im Browser öffnen",
            "Ouvrir dans le navigateur",
            "Abrir en el navegador",
            "Открыть в браузере"
        ),
        ["Subject"] = new("Betreff", "Objet", "Asunto", "Тема"),
        ["Attached"] = new("Anhang", "Pièce jointe", "Adjunto", "Вложение"),
        ["One picture"] = new("Ein Bild", "Une image", "Una imagen", "Одно изображение"),
        ["Copy text"] = new("Text kopieren", "Copier le texte", "Copiar texto", "Копировать текст"),
    };

    /// <summary>The words in the phone's language; others as they are.</summary>
    public static string Say(string english) =>
        Known.TryGetValue(english, out var words)
            ? Device.Language switch
            {
                "de" => words.De,
                "fr" => words.Fr,
                "es" => words.Es,
                "ru" => words.Ru,
                _ => english,
            }
            : english;

    /// <summary>A pattern of the phone's own, such as "{0} steps", in the phone's language with the number written in.</summary>
    public static string Say(string english, int number) =>
        string.Format(Device.Culture, Say(english), number.ToString(Device.Culture));
}
