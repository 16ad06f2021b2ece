// The reference Socket.IO server, with a few events that let a test see what it saw.
// Usage: node server.js <port, 0 for any> <pingInterval in ms>. Prints its port, and ends when its input closes.
import { createServer } from "node:http";
import { Server } from "socket.io";

const [port, pingInterval] = process.argv.slice(2).map(Number);
const http = createServer();
const io = new Server(http, { transports: ["websocket"], pingInterval, pingTimeout: 20_000 });
const game = io.of("/socket");

const known = ["Bearer token", "Bearer revoked"];
io.use((socket, next) => next(known.includes(socket.handshake.headers.authorization) ? undefined : new Error("Unauthorized")));

// A slow join, during which the server would close the link over any event of this namespace; a revoked token gets no further.
game.use((socket, next) =>
  setTimeout(() => next(socket.handshake.headers.authorization === "Bearer revoked" ? new Error("Revoked") : undefined), 50));

for (const namespace of [io.of("/"), game]) {
  namespace.on("connection", socket => socket.on("echo", (...args) => socket.emit("echo", ...args)));
}

game.on("connection", socket => {
  const { authorization, key } = socket.handshake.headers;
  socket.emit("welcome", { authorization, key, connections: io.engine.clientsCount });
  socket.conn.on("heartbeat", () => socket.emit("heartbeat"));
  socket.on("dismiss", () => socket.disconnect(true));
  socket.on("silence", () => {
    socket.request.socket.pause();
    socket.emit("silenced");
    setImmediate(() => socket.request.socket.cork());
  });
  socket.on("junk", () => {
    socket.emit("oversized", "x".repeat(5_000_000));
    socket.emit("binary", Buffer.from([1, 2, 3]));
    socket.emit("good", { tableId: "T1" });
  });
});

http.listen(port, "127.0.0.1", () => console.log(http.address().port));
process.stdin.on("end", () => process.exit()).resume();
