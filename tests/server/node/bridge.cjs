// Speaks for one player on the battle socket through the stock client of its protocol, with the second token of the
// player's login (the second argument) as its bearer token. Each line of input is an event to send, as ["name", packet];
// each event that arrives is written out as ["name", ...arguments], and so are the connection's own: "connect",
// "connect_error" and "disconnect".
const { io } = require("socket.io-client");
const readline = require("node:readline");

const socket = io(process.argv[2], {
    transports: ["websocket"],
    reconnection: false,
    timeout: 5000,
    extraHeaders: { Authorization: `Bearer ${process.argv[3]}` },
});

const write = (...event) => process.stdout.write(JSON.stringify(event) + "\n");

socket.on("connect", () => write("connect"));
socket.on("connect_error", error => {
    write("connect_error", error.message);
    process.exit(1);
});
socket.on("disconnect", reason => {
    write("disconnect", reason);
    process.exit(0);
});
socket.onAny((name, ...args) => write(name, ...args));

readline.createInterface({ input: process.stdin })
    .on("line", line => {
        const [name, packet] = JSON.parse(line);
        socket.emit(name, packet);
    })
    .on("close", () => socket.disconnect());
